namespace Vellmoor.Playtest.Matches;

// What a bored player does in another's turn. None of it may change the game.
internal sealed partial class Peer
{
    private const int BeltKeys = 6;

    private readonly Random _whims = new(invitation.Seed + invitation.Slot);
    private int _turnOfLastFidget = -1;

    private void PassTheTime()
    {
        // Holding the frames at the door makes sure that the turn does not come round in mid-fidget.
        lock (Network.LockObject)
        {
            if (_turnOfLastFidget != Session.Turn && IsWaitingForAnother && Network.Packets.Count == 0)
            {
                _turnOfLastFidget = Session.Turn;
                Action[] fidgets = [Chat, TapTwice, TryBelt, TryToEndTurn];
                fidgets[_whims.Next(fidgets.Length)]();
            }
        }
    }

    private void Chat()
    {
        host.PressKey(KeyCode.Return);
        host.Type($"Turn {Session.Turn} already?");
        host.PressKey(KeyCode.Return);
    }

    private void TapTwice()
    {
        var x = Screen.Width * (0.4f + 0.2f * _whims.NextSingle());
        var y = Screen.Height * (0.4f + 0.2f * _whims.NextSingle());
        host.Click(x, y);
        host.Click(x, y);
    }

    private void TryBelt() => host.PressKey(KeyCode.Alpha1 + _whims.Next(BeltKeys));

    private void TryToEndTurn() => host.PressKey(KeyCode.E);
}
