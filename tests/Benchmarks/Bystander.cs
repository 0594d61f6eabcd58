using Kestrano;

namespace Tarnvale.Benchmarks;

/// <summary>The player whose logins the benchmarks of a crowd on the sandbox time.</summary>
static class Bystander
{
    /// <summary>Starts a sandbox whose new sign-ins find rich prepared accounts, and signs the bystander up there.</summary>
    public static SandboxPorts StartRichSandbox(Player player)
    {
        var sandbox = player.Sandbox;
        sandbox.Prepare(PreparedAccount.Rich);
        player.MountAllContent();
        sandbox.Start();
        VUtil.SetKey(sandbox.CipherKey);
        LogIn(sandbox.Options.Ports);
        return sandbox.Options.Ports;
    }

    public static void LogIn(SandboxPorts ports) => new ScriptedPlayer(ports, "bystander").LogIn().Dispose();
}
