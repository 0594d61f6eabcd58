/*
 * Loads a lobby's stored server choice on start, sizes the panel to its texts and shows the choice
 * on two toggles. Until that is done, ready keeps the toggle handlers from saving. After it, a
 * handler saves through _Save, which writes the preferences only on a change.
 */
namespace Tarnvale.Client.Session;

/// <summary>A lobby's choice between the international and the Korean matching server, kept in the preferences.</summary>
public sealed class SelectMatchingServer : Component
{
    public enum Contents
    {
        Raid,
        PvP,
    }

    const float ADDITIONAL_HEIGHT = 130;
    const float ADDITIONAL_SIZE = 84;
    const int NotChosen = -1;
    const int International = 0;
    const int Korean = 1;

    [Authored]
    public Contents contents;

    [Authored]
    Toggle tglInternational;

    [Authored]
    Toggle tglKorean;

    [Authored]
    Text refrenceTitle;

    [Authored]
    Text refrenceText;

    /// <summary>Holds the toggles.</summary>
    [Authored]
    UIRect rtInner;

    int matchingServer = NotChosen;
    bool ready;

    /// <summary>
    /// The enum name is part of the key, so Raid is kept under matching_server_Raid and renaming a
    /// member would lose the stored choice.
    /// </summary>
    string prefsKey => "matching_server_" + contents;

    public void OnToggleInternational()
    {
        // Only a toggle that is on saves, so switching one off writes nothing.
        if (ready && tglInternational.IsOn)
            _Save(International);
    }

    public void OnToggleKorean()
    {
        if (ready && tglKorean.IsOn)
            _Save(Korean);
    }

    protected override void OnStarted()
    {
        ((UIRect)Transform).Height =
            refrenceTitle.PreferredHeightAt(((UIRect)refrenceTitle.Transform).Rect.Width) + ADDITIONAL_HEIGHT;
        rtInner.Width = refrenceText.PreferredWidth + ADDITIONAL_SIZE;

        matchingServer = Preferences.GetInt(prefsKey, NotChosen);
        // With nothing stored, the language decides once. The result is saved, so a later change
        // of language does not alter it.
        if (matchingServer == NotChosen)
            _Save(Languages.curNatCode == NatCode.Korean ? Korean : International);
        Log.Info($"Matching Server {matchingServer}");
        (matchingServer == Korean ? tglKorean : tglInternational).IsOn = true;
        ready = true;
    }

    void _Save(int server)
    {
        if (server == matchingServer)
            return;
        matchingServer = server;
        Preferences.SetInt(prefsKey, server);
    }
}
