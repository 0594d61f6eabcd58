namespace Tarnvale.Client.Fx;

/// <summary>Blurs a picture by halving it again and again.</summary>
public static class UIBlurHelper
{
    const int DEFAULT_DOWNSAMPLE_RATE = 3;

    static Material Blur => field ??= new Material(Shader.Find("UI/Blur"));

    /// <summary>The caller returns the result to the pool; the source stays the caller's.</summary>
    public static RenderTexture BlurTexDownSampling(RenderTexture src)
    {
        var picture = src;
        for (int i = 0; i < DEFAULT_DOWNSAMPLE_RATE; i++)
        {
            var half = Halve(picture);
            if (picture != src)
                RenderTexture.Return(picture);
            picture = half;
        }
        return picture;
    }

    static RenderTexture Halve(RenderTexture picture)
    {
        var half = RenderTexture.Rent(Math.Max(1, picture.Width / 2), Math.Max(1, picture.Height / 2));
        var texel = picture.TexelSize;
        picture.Filter = TextureFilter.Linear;
        Blur.SetVector("_Parameter", new Vector4(texel, -texel.X, -texel.Y));
        Graphics.Blit(picture, half, Blur);
        return half;
    }
}
