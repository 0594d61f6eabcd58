namespace Tarnvale.Client.App;

/// <summary>Spawns UI effects under its object. A name that has no template spawns nothing.</summary>
public sealed class PrefabGenerator : Component
{
    SceneObject? cached;

    public static void Generate(Component target, string name) => Generate(target.SceneObject, null, name);

    public static void Generate(SceneObject target, string name) => Generate(target, null, name);

    public static void Generate(Component target, Transform? finalLocated, string name) =>
        Generate(target.SceneObject, finalLocated, name);

    /// <summary>Spawns a copy that lasts as long as its particles.</summary>
    /// <param name="finalLocated">The parent that it moves to, keeping the place that it has under the target.</param>
    public static void Generate(SceneObject target, Transform? finalLocated, string name)
    {
        if (target.GetOrAddComponent<PrefabGenerator>().Spawn(name) is not { } copy)
            return;
        if (finalLocated && finalLocated != target.Transform)
            copy.Transform.SetParent(finalLocated);
        copy.AddComponent<ParticleDestroyer>();
    }

    public static void GenerateOrReuse(Component target, string name) => GenerateOrReuse(target.SceneObject, name);

    /// <summary>Plays the target's one copy from its start, spawning it the first time.</summary>
    public static void GenerateOrReuse(SceneObject target, string name) =>
        target.GetOrAddComponent<PrefabGenerator>().Replay(name);

    SceneObject? Spawn(string name) => UIAssets.Create(name, Transform);

    void Replay(string name)
    {
        if (cached)
        {
            cached.SetActive(false);
            cached.SetActive(true);
            return;
        }
        cached = Spawn(name);
        cached?.AddComponent<ParticleActivater>();
    }
}
