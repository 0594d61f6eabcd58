/*
 * Starts a dungeon with its HUD and gives the tests derived from it ways to put parts on the page
 * and to feed it fingers and keys. Enter comes first, since the other helpers work on the battle
 * page that is current. The input helpers queue an event and then call Pass, so a test can assert
 * on the outcome as soon as they return.
 */
namespace Tarnvale.Client.Tests;

/// <summary>The real HUD in a running play.</summary>
public abstract class HudTest : PlaySceneTest
{
    protected const short FerryLanding = 1;
    protected const short GoldVault = 3001;

    protected static PageBattle Hud => PageBattle.Current;

    /// <summary>Plays a dungeon until the HUD has come to rest.</summary>
    protected void Enter(short dungeon = FerryLanding)
    {
        // Stored preferences go before the play starts, so that no choice saved by an earlier test
        // shapes this HUD.
        Preferences.Clear();
        Play(dungeon);
        Pass(4);
    }

    /// <summary>Puts a part on the page.</summary>
    protected static T Add<T>(string template)
        where T : Component
    {
        var part = Template.Load(template).Instantiate<T>(Hud.Transform);
        part.SceneObject.SetActive(true);
        return part;
    }

    protected static void Touch(Vector2 point, int finger = 0)
    {
        InputQueue.PressFinger(finger, point);
        Pass();
    }

    protected static void Move(Vector2 point, int finger = 0)
    {
        InputQueue.MoveFinger(finger, point);
        Pass();
    }

    protected static void Lift(int finger = 0)
    {
        InputQueue.ReleaseFinger(finger);
        Pass();
    }

    protected static Vector2 MiddleOf(Component part) => ((UIRect)part.Transform).ScreenRect.Center;

    protected static void Tap(Component part)
    {
        Touch(MiddleOf(part));
        Lift();
    }

    protected static void Press(Key key)
    {
        InputQueue.PressKey(key);
        Pass(0.04f);
        InputQueue.ReleaseKey(key);
        Pass();
    }

    protected ActionButton ButtonOf(ActionButtonType type) => world.actionBtns[(int)type];
}
