namespace Tarnvale.Client.Items;

/// <summary>The special action that some heroes have beside their skills. Its texts are string keys.</summary>
public sealed record ClassSpecial(string Name, string Caption, string Description, string Icon, int SgCost)
{
    public static ClassSpecial? Of(short unitId) =>
        unitId switch
        {
            2 => new("UI0844", "UI0845", "UI0847", "pc_d_crisis_rounded", 30),
            4 => new("UI0859", "UI0858", "UI0860", "pc_b_special_reload_rounded", 0),
            5 => new("UI0983", "UI0984", "UI0985", "pc_c_buff_rounded", 30),
            _ => null,
        };
}
