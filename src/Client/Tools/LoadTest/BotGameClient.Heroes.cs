/*
 * Asks the game server for a new hero, restarting the robot's response timer just before the
 * request leaves.
 */
using static Kestrano.EEventID;

namespace Tarnvale.Client.Tools;

public sealed partial class BotGameClient
{
    public void OnGS_UNIT_CREATE_REQ(short hero, short hair, short face, short body, short leg, short foot)
    {
        robot.Request();
        Send(eGS_UNIT_CREATE_REQ, Body().Put(hero).Put(hair).Put(face).Put(body).Put(leg).Put(foot));
    }
}
