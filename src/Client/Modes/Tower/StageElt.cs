using System.Globalization;

namespace Tarnvale.Client.Modes;

/// <summary>One floor of the tower lobby's list: its name, the player's score rate on it, and whether it may be chosen.</summary>
public sealed class StageElt : Component
{
    static readonly Vector2 SoftShadow = new(0, -2);
    const string Letters = "ABCDE";

    [Authored]
    RawImage image;

    [Authored]
    Text stage,
        rate;

    [Authored]
    SceneObject select;

    [Authored]
    Button btn;

    [Authored]
    ButtonHelper btnHelper;

    public DictTower dict { get; private set; } = null!;
    PageRurivUdere page = null!;
    string notRecord = "",
        descShop = "";

    bool IsReward => dict.towerType == ETowerType.eReward;

    /// <summary>The bar's picture goes round five of them as the floors rise.</summary>
    public static string BarTexture(short stage) =>
        "BarRurivUdere" + Letters[stage <= 0 ? 0 : (stage - 1) % Letters.Length];

    public void Init(PageRurivUdere page, DictTower dict)
    {
        (this.page, this.dict) = (page, dict);
        notRecord = "<size='18'>" + STR.Get("UI0186") + "</size>";
        descShop = "<size='18'>" + STR.Get("UI0187") + "</size>";
        image.Texture = UIAssets.GetTexture(BarTexture(dict.stage));
        stage.Value = dict.name;
        rate.Value = IsReward ? descShop : notRecord;
        btnHelper.DisableAndGreyScale(GreyScaleType.LikeGreen);
        btn.OnClick.RemoveAllListeners();
        btn.OnClick.AddListener(() => this.page._ChangeStage(this.dict.stage, false));
    }

    /// <summary>A reward floor keeps its own text. Once recovered, the floor stays open.</summary>
    public void SetRate(float value, bool recover)
    {
        if (!IsReward)
            rate.Value = value != 0 ? RateText(value) : notRecord;
        if (recover)
            btnHelper.EnableAndRecover();
    }

    public void Mark(bool marked)
    {
        select.SetActive(marked);
        stage.Shadow = rate.Shadow = marked ? SoftShadow : Vector2.Zero;
    }

    /// <summary>The whole percent, never rounded up: 0.999 reads 99%.</summary>
    public static string RateText(float value) => ((int)(value * 100)).ToString(CultureInfo.InvariantCulture) + "%";
}
