namespace VirtualQorin;

/// <summary>The non-zero entries, by row and column, of the uniform Catmull-Rom basis matrix.</summary>
static class CatmullBasis
{
    public const float M12 = 1;
    public const float M21 = -0.5f;
    public const float M23 = 0.5f;
    public const float M31 = 1;
    public const float M32 = -2.5f;
    public const float M33 = 2;
    public const float M34 = -0.5f;
    public const float M41 = -0.5f;
    public const float M42 = 1.5f;
    public const float M43 = -1.5f;
    public const float M44 = 0.5f;
}
