using System.Text;
using Sample.Server.Battles;

namespace Sample.Server.Relay;

/// <summary>One client's connection to the relay. Its transport calls it from one thread at a time.</summary>
internal sealed class RelaySession(BattleRelay relay, IPeer peer)
{
    private Room? _room;

    /// <summary>A direct battle gets its room only when the client has shown the token.</summary>
    private BattleSetup? _directBattle;

    /// <summary>False for nonsense, after which the transport drops the client.</summary>
    public bool Receive(ReadOnlySpan<byte> frame)
    {
        try
        {
            return frame.Length <= Frames.LongestFromClient && Handle(frame);
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    public void OnClosed() => _room?.Leave(peer);

    private bool Handle(ReadOnlySpan<byte> frame)
    {
        // A client that has just reconnected may send for its old seat before it logs in; that is ignored.
        var reader = new FrameReader(frame);
        switch (reader.Id)
        {
            case MessageId.Ping:
                peer.Send(frame.ToArray());
                break;
            case MessageId.DirectRequest:
                _directBattle = reader.DirectRequest();
                peer.Send(Frames.DirectAnswer(_directBattle?.Players[0].Uid));
                break;
            case MessageId.Token when (TokenStep)reader.Byte() == TokenStep.Request:
                Join(uid: reader.IdText(), token: reader.IdText());
                break;
            case MessageId.Progress when (ProgressStep)reader.Byte() == ProgressStep.Loaded:
                _room?.OnLoaded(peer);
                break;
            case MessageId.Operation:
                _room?.OnOperation(peer, reader.Operation());
                break;
            case MessageId.Action:
                _room?.OnAction(peer, reader.Action());
                break;
            case MessageId.DeveloperText:
                _room?.OnDeveloperText(peer, Encoding.UTF8.GetString(reader.ShortText()));
                break;
            default:
                return false;
        }

        return true;
    }

    private void Join(string uid, string token)
    {
        if (_directBattle is { } setup && uid == setup.Players[0].Uid && relay.IsDirectBattleToken(token))
            token = relay.OpenRoom(setup)[0];
        _directBattle = null;

        if (relay.FindSeat(uid, token) is not var (room, camp))
        {
            peer.Send(Frames.Token(TokenStep.Refused));
            return;
        }

        _room?.Leave(peer);
        _room = room;
        room.Join(peer, camp);
    }
}
