/*
 * Checks the driver's own steps against a small page and a sandbox server. WorksControls mounts
 * the page and uses its controls, then RefusesWhatAPlayerCannotDo goes through steps that have to
 * fail, each wrapped in ExpectFailure. ChangesTheServer leaves a preference and a served answer
 * behind, and FindsItAllKept reads both in the next sitting, so the order of the sittings matters.
 */
namespace Tarnvale.Driver;

/// <summary>Proves the driver itself: that its steps work controls, fail where they should, and span restarts.</summary>
sealed class DriverJourney : Journey
{
    const string StatePath = "AppCheck/CheckAppState.aspx";

    /// <summary>
    /// Each control sets up one case: "unbound" never gets a listener, "under" has a touch area
    /// over it, "away" lies off the left edge, and "last" is out of reach in its short list until
    /// it is scrolled to.
    /// </summary>
    const string Page = """
        <Screen>
          <Column anchor="center" gap="8" width="400">
            <Button id="bound" text="Ring" />
            <Button id="unbound" text="Loose" />
            <Button id="off" text="Off" interactable="false" />
            <Button id="under" text="Under"><TouchArea /></Button>
            <Input id="field" />
            <List height="120">
              <Button text="One" /><Button text="Two" /><Button text="Three" /><Button text="Four" />
              <Button id="last" text="Five" />
            </List>
          </Column>
          <Button id="away" text="Away" anchor="left" pos="-900 0" />
        </Screen>
        """;

    public override Action<Player>[] Sittings => [WorksControls, ChangesTheServer, FindsItAllKept];

    static void WorksControls(Player player)
    {
        player.MountAllContent();
        AssetStore.Mount(new MemoryAssetSource().Add("Trial.xml", Page));
        Template.Load("Trial").Instantiate();
        var taps = 0;
        foreach (var name in (string[])["bound", "last"])
            player.WaitFor(name).GetComponent<Button>()!.OnClick.AddListener(() => taps++);

        player.Tap("Ring");
        player.Tap("Trial/bound");
        ExpectFailure("last", () => player.Tap("last", seconds: 0.1f));
        player.ScrollTo("last");
        player.Tap("Five");
        // Two taps on "bound", found by its text and by its path, and one on "last" make 3. A
        // refused tap that still reached its button would make 4.
        player.Expect(taps == 3);

        player.Type("field", "first");
        // Typing again must replace the text; appending would leave "firstWren".
        player.Type("field", "Wren");
        player.Expect(InputField.Focused?.Value == "Wren");
        RefusesWhatAPlayerCannotDo(player);
    }

    static void RefusesWhatAPlayerCannotDo(Player player)
    {
        ExpectFailure("bound to nothing", () => player.Tap("unbound", seconds: 0.1f));
        ExpectFailure("disabled", () => player.Tap("off", seconds: 0.1f));
        ExpectFailure("covered", () => player.Tap("Under", seconds: 0.1f));
        ExpectFailure("off the screen", () => player.Tap("away", seconds: 0.1f));
        ExpectFailure("outside the screen", () => player.Picture("trial"));
        Log.Error("Broken");
        ExpectFailure("Broken", () => player.Frames(1));
        player.AllowingError("Broken", () => Log.Error("Broken"));
        // Comes last because it spoils the button's text: from here on the button can be found by
        // its id but no longer as "Ring".
        player.WaitFor("Ring").GetComponent<Text>()!.Value = "TEXT_RING";
        ExpectFailure("shows the key", () => player.WaitFor("bound"));
    }

    static void ChangesTheServer(Player player)
    {
        Preferences.SetInt("sittings", 2);
        player.Sandbox.Start();
        player.Expect(FetchState(player).Text.Contains("bIsBlockApp"));
        player.Sandbox.Serve(StatePath, "closed");
        // The served answer must outlive the kill, as the fetch after the restart expects "closed"
        // again.
        player.Sandbox.Kill();
        player.Expect(FetchState(player).Error is not null);
        player.Sandbox.Start();
        player.Expect(FetchState(player).Text == "closed");
    }

    static void FindsItAllKept(Player player)
    {
        player.Sandbox.Start();
        player.Expect(Preferences.GetInt("sittings") == 2 && FetchState(player).Text == "closed");
    }

    static HttpFetch FetchState(Player player)
    {
        var fetch = HttpFetch.Get($"{player.Sandbox.Options.Ports.WebAddress}/{StatePath}");
        // A failed fetch also counts as done, so callers look at Error or Text themselves.
        player.WaitFor(() => fetch.IsDone);
        return fetch;
    }

    /// <summary>
    /// A StepFailure with another message is not caught and goes on to the caller, so a step that
    /// fails for the wrong reason fails the journey too.
    /// </summary>
    public static void ExpectFailure(string reason, Action step)
    {
        try
        {
            step();
        }
        catch (StepFailure failure) when (failure.Message.Contains(reason))
        {
            return;
        }
        // Thrown outside the try because its message contains the reason: inside, the filter would
        // take it for the expected failure.
        throw new StepFailure($"The step did not fail with '{reason}'.");
    }
}
