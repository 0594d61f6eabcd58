/*
 * Shows a phrase and reports a click to its FriendMacro by index, once Set has supplied both.
 */
namespace Tarnvale.Client.Pages;

/// <summary>One phrase of a <see cref="FriendMacro"/>.</summary>
public sealed class FriendMacroElt : Component
{
    [Authored]
    Text text;

    FriendMacro owner = null!;
    /// <summary>
    /// Stays -1 until Set runs; a click then logs an error and never touches the null owner.
    /// </summary>
    int idx = -1;

    public void Set(FriendMacro owner, int idx, string phrase) =>
        (this.owner, this.idx, text.Value) = (owner, idx, phrase);

    public void OnSendMacro()
    {
        if (idx < 0)
            Log.Error("FriendMacroElt Idx Error");
        else
            owner.OnClickElt(idx);
    }
}
