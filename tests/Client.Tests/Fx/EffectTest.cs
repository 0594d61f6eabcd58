/*
 * Gives effect tests a base that switches effects on, builds an effect from markup and starts it,
 * and finds its parts and compares positions within a tolerance.
 */
namespace Tarnvale.Client.Tests;

/// <summary>A stage on which effects are made from their parts' markup.</summary>
public abstract class EffectTest : PageTest
{
    protected const string Spark = """<MeshRenderer mesh="quad" material="shader: Particles/Additive" /><EffMesh />""";

    /// <summary>
    /// The flag is static, and this runs before a derived class's own constructor, so effects made
    /// there already find it set.
    /// </summary>
    protected EffectTest() => Effect.effActivated = true;

    protected static EffectOwner OwnerAt(float x, float z, float height = 2)
    {
        var owner = new SceneObject().AddComponent<EffectOwner>();
        (owner.Transform.Position, owner.height) = (new Vector3(x, 0, z), height);
        return owner;
    }

    protected static Transform Part(Effect effect, string name = "part") => effect.Transform.FindDeep(name)!;

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.001f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, but it is {actual}");

    /// <summary>
    /// Settings passed in replace the default ones whole, so a caller who still wants an
    /// estimatedTime of 0 must repeat it.
    /// </summary>
    protected Template EffectOf(string parts = "", string settings = """estimatedTime="0" """) =>
        Template.Load(Define($"<Object><Effect {settings} />{parts}</Object>"));

    /// <summary>Starts an endless effect, whose time is 0 on return unless it has an owner.</summary>
    protected Effect Play(string parts, EffectOwner? owner = null, params EffectOwner[] targets)
    {
        var effect = Effect.Create(EffectOf(parts), owner, targets, -1);
        Pass();
        return effect;
    }
}
