/*
 * Offers ready phrases and whispers the clicked one to the player that the panel was opened for.
 * OpenMacro keeps the name and fills the rows; a click comes back through OnClickElt with the
 * row's index, from which the phrase is built again with that name.
 */
namespace Tarnvale.Client.Pages;

/// <summary>Ready phrases to whisper to a player.</summary>
public sealed class FriendMacro : Component
{
    readonly List<FriendMacroElt> listElt = [];

    /// <summary>The phrases' string keys; each takes the addressee's name.</summary>
    [Authored]
    string[] listStrMacro;

    [Authored]
    FriendMacroElt sample;

    [Authored]
    UIRect panel;

    string nick = "";

    BackKeyClaim BackKey => field ??= new(this, CloseMacro);

    public void OpenMacro(string nick)
    {
        this.nick = nick;
        SceneObject.SetActive(true);
        BackKey.Take();
        // Rows are made once and reused, but each opening fills them again because the phrases
        // contain the name.
        while (listElt.Count < listStrMacro.Length)
            listElt.Add(CreateElement());
        for (int i = 0; i < listElt.Count; i++)
            listElt[i].Set(this, i, Phrase(i));
    }

    public void CloseMacro()
    {
        SceneObject.SetActive(false);
        BackKey.Give();
    }

    public void OnClickElt(int idx)
    {
        VChatClient.Obj.OnCS_WHISPER_CHAT_REQ(nick, Phrase(idx));
        CloseMacro();
    }

    string Phrase(int idx) => STR.Get(listStrMacro[idx], nick);

    /// <summary>The panel's last authored child stays last.</summary>
    FriendMacroElt CreateElement()
    {
        var element = Instantiate(sample, panel);
        // The new row is already counted: with 4 children it moves from index 3 to 2, and the
        // authored last child returns to 3.
        element.Transform.SiblingIndex = panel.ChildCount - 2;
        element.SceneObject.SetActive(true);
        return element;
    }
}
