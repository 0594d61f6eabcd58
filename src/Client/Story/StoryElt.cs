using System.Globalization;

namespace Tarnvale.Client.Story;

/// <summary>A mission in the story page's list, with the faces of the NPCs who speak in it.</summary>
public sealed class StoryElt : Component
{
    [Authored]
    Text desc,
        number;

    [Authored]
    RawImage icon;

    [Authored]
    Image panel;

    [Authored]
    SceneObject sel;

    [Authored]
    Button btn;

    [Authored]
    ButtonHelper btnHelper;

    [Authored]
    PageStory page;

    /// <summary>Each carries a <see cref="PortraitRounded"/>.</summary>
    [Authored]
    List<RawImage> listFace;

    DictMission dic = null!;
    List<DictScenario> listScenario = [];

    /// <summary>Only a mission whose reward was taken can be chosen and replayed.</summary>
    public bool rewarded { get; private set; }

    public short GetID() => dic.id;

    /// <summary>The hero's lines of the mission, in every state.</summary>
    public List<DictScenario> GetlistScenario() => listScenario;

    public void Selected(bool selected) => sel.SetActive(selected);

    public void _Click() => page.RefreshSelect(GetID());

    public void Set(DictMission dic, int number)
    {
        this.dic = dic;
        rewarded = AccountData.Mission.isRewarded(dic.id);
        (desc.Value, this.number.Value) = (dic.name, number.ToString(CultureInfo.InvariantCulture));
        _CollectScenarioAndFace(disable: !rewarded);
        Colour(rewarded ? 1 : 0);
        EnableTap(rewarded);
    }

    /// <summary>The NPCs who speak, each once, in the order in which they first do.</summary>
    void _CollectScenarioAndFace(bool disable)
    {
        listScenario = DictScenario.Get(page.MyUnitID, dic.id);
        var npcs = listScenario.Where(line => !line.isPC).Select(line => line.npcid).Distinct().ToList();
        for (int slot = 0; slot < listFace.Count; slot++)
            ShowFace(listFace[slot], slot < npcs.Count ? DictNPC.Get(npcs[slot]) : null, disable);
    }

    static void ShowFace(RawImage face, DictNPC? npc, bool disable)
    {
        face.SceneObject.SetActive(npc is not null);
        if (npc is null || face.GetComponent<PortraitRounded>() is not { } portrait)
            return;
        portrait.Set(npc);
        if (disable)
            face.Material = GreyMaterials.Of(GreyScaleType.LikeGreen);
    }

    void Colour(int state) =>
        (desc.Color, number.Color, icon.Color, panel.Color) = (
            page.colTxt[state],
            page.colTxt[state],
            page.colTxt[state],
            page.colImg[state]
        );

    void EnableTap(bool enabled)
    {
        (btn.Interactable, btnHelper.Enabled) = (enabled, enabled);
        if (!enabled)
            return;
        btn.OnClick.RemoveAllListeners();
        btn.OnClick.AddListener(_Click);
    }
}
