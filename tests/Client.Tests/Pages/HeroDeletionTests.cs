/*
 * Types a word into the confirmation page for deleting a hero and checks that the callback runs
 * for the exact word only.
 */
namespace Tarnvale.Client.Tests;

public sealed class HeroDeletionTests : ItemTest
{
    [Theory]
    [InlineData("Delete", true)]
    [InlineData("delete", false)]
    [InlineData(" Delete", false)]
    [InlineData("Delete ", false)]
    [InlineData("", false)]
    public void OnlyTheWordAsShownDeletesTheHero(string typed, bool deletes)
    {
        var confirm = PageMgr.Add<PageRemoveCharacterConfirm>();
        var field = confirm.GetComponentInChildren<InputField>()!;
        List<int> deleted = [];
        confirm.SetRemoveCallback(4, deleted.Add);

        field.Value = typed;
        confirm.OnRemoveCharacter();
        Pass();

        // A different case, a space at either end or an empty field must leave the callback
        // uncalled, empty the field and show the message. The exact word passes on the 4 given to
        // SetRemoveCallback.
        Assert.Equal(deletes ? [4] : [], deleted);
        Assert.Equal(deletes ? typed : "", field.Value);
        Assert.Equal(!deletes, Messages.Contains(STR.Get("UI1072")));
    }
}
