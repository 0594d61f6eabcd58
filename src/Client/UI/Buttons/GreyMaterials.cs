namespace Tarnvale.Client.UI;

/// <summary>The materials of greyed-out graphics. They are shared, so that such graphics still draw in one batch.</summary>
public static class GreyMaterials
{
    static readonly string[] Shaders = ["UI/Greyscale", "UI/Greyscale (Green)", "UI/Greyscale (Orange)"];
    static readonly Material?[] Made = new Material?[Shaders.Length];

    public static Material Of(GreyScaleType type)
    {
        ref var material = ref Made[(int)type];
        return material
            ? material
            : material = new Material(Shader.Find(Shaders[(int)type])) { Name = "ButtonDisable" };
    }
}
