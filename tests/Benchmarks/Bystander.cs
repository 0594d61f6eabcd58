using Kestrano;

namespace Tarnvale.Benchmarks;

/// <summary>The player whose logins the benchmarks of a crowd on the sandbox time.</summary>
static class Bystander
{
    const int MostInACrowd = 1000;

    /// <summary>Starts a sandbox whose new sign-ins find rich prepared accounts, and signs the bystander up there.</summary>
    public static SandboxPorts StartRichSandbox(Player player)
    {
        var sandbox = player.Sandbox;
        sandbox.Prepare(PreparedAccount.Rich);
        // The crowds come from the bystander's own address, as no crowd of strangers could without being refused.
        sandbox.Options = sandbox.Options with
        {
            MostConnectionsBeforeLogin = MostInACrowd,
        };
        player.MountAllContent();
        sandbox.Start();
        VUtil.SetKey(sandbox.CipherKey);
        LogIn(sandbox.Options.Ports);
        return sandbox.Options.Ports;
    }

    public static void LogIn(SandboxPorts ports) => new ScriptedPlayer(ports, "bystander").LogIn().Dispose();
}
