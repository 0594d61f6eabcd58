/*
 * Puts small scripts of its own in place of the prologue's cutscene and checks the world while
 * they run. Each rehearsal hands its statements to Play, which tears down the current cutscene,
 * wraps them in a scenario and starts it. The closing Offset moves the new cutscene's space, and
 * IsOver reads that as the end. Checks therefore fall at moments between two statements' times, or
 * after IsOver. The rehearsals share one running stage, so they run one after another.
 */
using System.Text;
using Tarnvale.Client.Fx;
using Tarnvale.Client.Session;
using Tarnvale.Client.Story;
using Tarnvale.Client.UI;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;
using Tarnvale.Engine;
using Tarnvale.Engine.Platform;
using Tarnvale.Engine.Scenes;

namespace Tarnvale.Driver;

/// <summary>Plays the statements that no shipped script uses, on the prologue's stage.</summary>
sealed class RehearsalJourney : Journey
{
    /// <summary>
    /// The names given here are what the statements refer to: friend is the unit PC_B, which is why
    /// the camera check expects "PC_B(friend)".
    /// </summary>
    const string Resources = """
        Resource { PC_A {} Common {
          friend<Unit> = PC_B; knell<Effect> = EF_Prologue_Knell; face<Camera> = CM_Prologue_Face;
        } }
        """;

    public override Action<Player>[] Sittings => [Rehearses];

    static Viewer View => World.single.viewer;
    static UnitAction Me => UnitManager.myUnit!;

    /// <summary>Every rehearsal ends by moving the cutscene's space.</summary>
    static bool IsOver => Cinematic.single!.trProps.LocalPosition.Y != 0;

    static void Rehearses(Player player)
    {
        player.Launch(new DirectStart(EditorContents.Prologue) { Units = [1] });
        player.WaitForPrologue();
        // This is the line after which PlayPrologue begins to fight, so the opening lines have run
        // before the first rehearsal replaces their cutscene.
        player.WaitFor("@PROLOGUE_WALK");
        Talks(player);
        Portraits(player);
        CameraClips(player);
        Lens(player);
        Stagehands(player);
        Spotlights(player);
    }

    static void Talks(Player player)
    {
        Play(
            """
            0: Talk, Begin, PortraitIsolde, Isolde, PROLOGUE_WARNING, L, Sad;
            0: Talk, Show, PortraitPC_A, Wren, PROLOGUE_A_WINS, R;
            """
        );
        player.WaitFor("@PROLOGUE_WARNING");
        player.Wait(4);
        player.Picture("talk");
        player.Expect(!IsOver, "the talk holds the clock");
        // The script's clock stands still during the talk, so the closing Offset can come only
        // once the talk has been read to its end.
        player.FinishTalk();
        player.WaitFor(() => IsOver);
    }

    static void Portraits(Player player)
    {
        Play("0: Portrait, Enter, Isolde, R; 0.5: Portrait, Listen, Isolde; 1: Portrait, Speak, Isolde, Angry;");
        // Single throws unless exactly one portrait exists right after Play. Waiting for silence
        // and then for speech ties the second wait to the Speak at 1 second. The end is not
        // awaited, since the next Play removes this cutscene anyway.
        var portrait = Cinematic.single!.GetComponentsInChildren<Portrait>().Single();
        player.WaitFor(() => !portrait.speaking);
        player.WaitFor(() => portrait.speaking);
    }

    static void CameraClips(Player player)
    {
        Play(
            """
            0: Timer, World, 0; 0: Animate, Normal, friend, 2, 0, 8, 180; 0: CamTarget, friend;
            0: CamAnimator, CM_HeroAwaken, Lock, Target=friend; 2: CamAnimator, Release; 2: Wait, CamAnimator;
            2: CamTarget, Release; 2: Timer, World, Release;
            """
        );
        // 1.5 seconds lies between the start of the clip at 0 and the releases at 2, so the camera
        // must still be animated, locked and aimed at the friend.
        player.Wait(1.5f);
        player.Picture("camera-clip");
        player.Expect(View is { isAnimating: true, lockAnimator: true, extraTarget.Name: "PC_B(friend)" });
        player.WaitFor(() => IsOver);
        player.Expect(View is { isAnimating: false, lockAnimator: false, extraTarget: null });
    }

    static void Lens(Player player)
    {
        Play(
            """
            0: Animate, Normal, friend, 0, 0, 8, 0; 0: Camera, face, 90, 0, 0, 8, 0;
            0: FarClip, 70; 0: Focus, On, 1; 0: Focus, Move, 2, 5; 3: Focus, Off; 4: Camera, Off;
            """
        );
        var effects = View.postProcessing!;
        player.Wait(0.2f);
        player.Picture("focus");
        // Together with the 0.2 above this makes one second. The focus should then be near 3,
        // halfway from 1 to 5, so a jump straight to the end would fail.
        player.Wait(0.8f);
        player.Expect(effects is { WantsDepthOfField: true, depthOfField.FocusDistance: > 2.5f and < 3.5f });
        player.Expect(View.camera.Far == 70);
        // This reaches 3.5 seconds, after Focus Off at 3 and before the closing Offset at 4.5.
        player.Wait(2.5f);
        player.Expect(!effects.WantsDepthOfField);
        player.WaitFor(() => IsOver);
    }

    static void Stagehands(Player player)
    {
        var scenery = World.single.enviroment!.Transform.Children[0].SceneObject;
        Play(
            $"""
            0: BG, {scenery.Name}, Off; 0: Toggle, Off, MyUnit; 0: Timer, Unit, 0.25, 1; 0: Open, AllGates;
            0: Effect, knell, Remember, 0, 0, 8, 0, friend; 0: IndependentEffect, knell;
            1: BG, {scenery.Name}, On; 1: Toggle, On, MyUnit;
            """
        );
        // Half a second falls between the statements at 0 and those at 1 that undo them. No
        // statement resets the unit timer, so its return to 1 at the end shows that the slowdown
        // lapses by itself.
        player.Wait(0.5f);
        player.Expect(!scenery.ActiveSelf && !Me.renderer.smr!.Enabled && Me.animator.timeScale == 0.25f);
        player.Expect(World.single.RequireRoad()!.partitions.All(gate => gate.opened));
        player.WaitFor(() => IsOver);
        player.Expect(scenery.ActiveSelf && Me.renderer.smr!.Enabled && Me.animator.timeScale == 1);
    }

    static void Spotlights(Player player)
    {
        Play("0: UI, Battle; 0: Animate, ShowWeapon, MyUnit; 2: Wait, Pad; 2.5: Wait, Attack;");
        foreach (var (control, key) in new[] { ("pad", Key.W), ("attack", Key.J) })
        {
            player.WaitFor(() => Curtain.onWait);
            player.Wait(2);
            player.Picture($"spotlight-{control}");
            player.Expect(!IsOver, "the spotlight holds the clock");
            player.Press(key);
            // The first spotlight must be gone before the next round, or that round would take it
            // for the second one.
            player.WaitFor(() => !Curtain.onWait);
        }
        player.WaitFor(() => IsOver);
    }

    static void Play(string statements)
    {
        // The props are reached through the cutscene, so they must be destroyed before it. A fresh
        // cutscene also brings back an unmoved space, without which IsOver would be true from the
        // start.
        EngineObject.DestroyNow(Cinematic.single!.trProps.SceneObject);
        EngineObject.DestroyNow(Cinematic.single.SceneObject);
        // Doubled braces come out as single ones. The statements must end with a semicolon, as
        // Offset follows directly, and their times must stay below 4.5 for it to remain the last.
        string script = $"{Resources} Scenario {{ Test {{ [SectionAll] {statements} 4.5: Offset, 0, 1, 0, 0; }} }}";
        Cinematic.Activate(
            [new(new("Rehearsal", ".txt", Encoding.UTF8.GetBytes(script))) { Name = "Rehearsal" }],
            "PC_A"
        );
        Cinematic.Run("Rehearsal", "");
    }
}
