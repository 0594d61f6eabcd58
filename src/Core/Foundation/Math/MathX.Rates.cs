namespace VirtualQorin;

public static partial class MathX
{
    static readonly Func<float, float>[] rateFuncs = [RATE_LIN, RATE_INC, RATE_DEC, RATE_BNC, RATE_RET, RATE_SHK];

    public static float RATE(Alg alg, float rate) => rateFuncs[(int)alg](rate);

    public static float RATE_LIN(float rate) => rate;

    public static float RATE_INC(float rate) => 1 - Cos(rate * PI * 0.5f);

    public static float RATE_DEC(float rate) => Sin(rate * PI * 0.5f);

    public static float RATE_DEC_HALF(float rate) => Sin(rate * PI * 0.3333f);

    public static float RATE_BNC(float rate) => 0.5f - Cos(rate * PI) * 0.5f;

    public static float RATE_RET(float rate) => Sin(rate * PI);

    public static float RATE_SHK(float rate) => Sin(rate * PI * 2);
}
