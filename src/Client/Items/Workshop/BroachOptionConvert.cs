namespace Tarnvale.Client.Items;

/// <summary>Has the server draw new random options for a broach, in one paid step.</summary>
public sealed class BroachOptionConvert : GemOptionConvert
{
    protected override GemKind Kind => GemKind.Broach;

    protected override string OperationName => STR.Get("UI0038");

    public void OnOptionConvert()
    {
        if (info is not null && !IsShortOfPowder())
            VGameClient.Obj.OnGS_BROACH_RAND_OPTION_CONVERT_REQ(info.Uid);
    }
}
