/*
 * Nine keys share one index across both renderer arrays and timeToPush. Each frame polls the
 * keypad, then each key either plays its flash, while its press time is set, or flickers at
 * random. Push starts a flash, ShowPress ends it by clearing the time, and a routine switches the
 * key objects on one by one.
 */
namespace Tarnvale.Client.Units;

/// <summary>The nine glowing keys in front of a hero at a dungeon gate: they flicker, and flash when pressed.</summary>
public sealed class KeyPadEffect : Component
{
    const float PUSH_TIME = 0.3f;
    const int KeyCount = 9;
    static readonly int[] LightingOrder = [0, 5, 6, 4, 8, 3, 2, 7, 1];

    [Authored]
    MeshRenderer[] renderers;

    [Authored]
    MeshRenderer[] renderersPushed;

    /// <summary>The real time of each key's press while it flashes.</summary>
    readonly float?[] timeToPush = new float?[KeyCount];

    public void Push(int i)
    {
        // A second press during a flash overwrites the time, so the flash restarts from rate 0.
        timeToPush[i] = Clock.RealTime;
        renderers[i].Enabled = renderersPushed[i].Enabled = true;
        Sound.PlayFX(Rng.Range(0, 2) == 0 ? "keypad0" : "keypad1", 1);
    }

    protected override void OnStarted() => StartRoutine(LightUp());

    protected override void OnFrame()
    {
        for (int i = 0; i < KeyCount; i++)
        {
            // Index 0 answers to Keypad9, index 8 to Keypad1.
            if (Keys.WasPressed(Key.Keypad9 - i))
                Push(i);
            if (timeToPush[i] is { } pushed)
                ShowPress(i, MathF.Min(1, (Clock.RealTime - pushed) / PUSH_TIME));
            else
                renderers[i].Enabled = !renderers[i].Enabled || Rng.Range(0, 3) != 0;
        }
    }

    IEnumerator LightUp()
    {
        yield return Wait.Seconds(0.4f);
        foreach (int key in LightingOrder)
        {
            renderers[key].SceneObject.SetActive(true);
            yield return Wait.Seconds(0.06f);
        }
    }

    void ShowPress(int i, float rate)
    {
        // From rate 0 to 1, glow falls from 0.5 to 0 and warmth from 0.25 to 0.
        float glow = 0.5f * (1 - rate);
        float warmth = 0.5f * glow;
        renderers[i].Transform.LocalScale = new Vector3(0.025f - 0.005f * rate);
        renderers[i].OwnMaterial.SetColor("_TineColor", new Color(0.25f + warmth, 0.25f, 0.25f - warmth, 0.5f + glow));
        renderersPushed[i].OwnMaterial.SetColor("_TintColor", new Color(0.5f, 0.1f + 0.8f * glow, warmth, glow));
        if (rate < 1)
            return;
        renderersPushed[i].Enabled = false;
        timeToPush[i] = null;
    }
}
