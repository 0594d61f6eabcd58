using Universal;

namespace Tarnvale.Core.Room;

/// <summary>Turns the messages of a client into inputs of its room.</summary>
public static class RoomInput
{
    /// <summary>
    /// Applies one message to the sender's own unit. Some bodies name a unit as well; that uid is the client's choice
    /// and is never used. A body that ends early fails like any short read, before the room is touched.
    /// </summary>
    /// <param name="sender">The uid of the unit that the host gave to the sending connection.</param>
    /// <param name="allowGodMode">The developer setting that lets a client make its unit untouchable.</param>
    /// <returns>False for a message that is no room input, which the host must then serve itself.</returns>
    public static bool Receive(this UniversalWorld room, int sender, VEvent message, bool allowGodMode = false)
    {
        var body = message.Read();
        switch (message.m_eEventID)
        {
            case EEventID.eChangePad_NOT:
                room.ChangePad(sender, body.Get<byte>());
                return true;
            case EEventID.eChangeButton_NOT:
                room.ChangeButton(sender, body.Get<ushort>(), body.Get<bool>());
                return true;
            case EEventID.ePing_REQ:
                room.RecvPing(sender, body.Get<float>());
                return true;
            case EEventID.eIamReady_NOT:
                room.ReadyUnit(sender);
                return true;
            case EEventID.eSkip_NOT:
                room.Skip(sender);
                return true;
            case EEventID.eAiMoving_NOT:
                SkipUid(body);
                room.AiMoving(sender, body.Get<float>(), body.Get<float>());
                return true;
            case EEventID.eGodMode_NOT:
                SkipUid(body);
                if (allowGodMode)
                    room.GodMode(sender, body.Get<bool>());
                return true;
            case EEventID.eAreaChat_NOT:
                room.Chat(sender, body.Get<string>());
                return true;
            case EEventID.eAutoPlay_NOT:
                // Only the town connection writes a uid before the flag.
                if (room.contents == UniversalContents.Town)
                    SkipUid(body);
                room.ChangeAutoPlay(sender, body.Get<bool>());
                return true;
            case EEventID.eActivateAi_NOT:
                room.stopAi = false;
                return true;
            case EEventID.eSurvivalRevive_NOT:
                SkipUid(body);
                room.SurvivalRevive(sender, body.Get<float>(), body.Get<float>(), body.Get<bool>());
                return true;
            default:
                return false;
        }
    }

    private static void SkipUid(VEventBuff body) => body.Get(out int _);
}
