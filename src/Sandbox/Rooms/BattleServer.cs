namespace Tarnvale.Sandbox;

/// <summary>Holds no matches yet. It listens because clients measure their distance to it.</summary>
sealed class BattleServer(Realm realm) : ProtocolServer(realm, realm.Options.Ports.Battle)
{
    protected override void Serve(NetPeer peer, VEvent evt) => throw new Refusal(eFRET_ROOM_NOT_EXISTS);
}
