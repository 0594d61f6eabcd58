namespace Tarnvale.Driver;

/// <summary>A player's step taken while the sandbox is stopped, as a server that hangs for a while would be.</summary>
public static class StallSteps
{
    /// <summary>Seconds for which the sandbox answers nothing.</summary>
    const float Silence = 20;

    extension(Player player)
    {
        /// <summary>
        /// Takes the step while the sandbox answers nothing: the game says that it is reconnecting, and the sandbox
        /// comes back after the silence. Frames keep to real time meanwhile, since no answer paces them.
        /// </summary>
        public void WhileTheSandboxStalls(Action step)
        {
            bool wasRealTime = player.RealTime;
            player.RealTime = true;
            player.Sandbox.Pause();
            try
            {
                step();
                player.WaitFor(Target.Saying(STR.Get("WAITING_RECONNECTING")), Silence);
                player.Wait(Silence);
            }
            finally
            {
                player.Sandbox.Resume();
            }
            player.WaitForGone(Target.Saying(STR.Get("WAITING_RECONNECTING")), Player.Patience);
            player.RealTime = wasRealTime;
        }
    }
}
