/*
 * Shows scripts' effects to the player: floating text, mood faces, camera moves, sounds and jeers.
 * None of it changes the rules of play.
 */
namespace Vellmoor.Core.Script;

public static partial class ScriptCommands
{
    /// <summary>
    /// "Haha!" is listed twice, so it comes up in two of four draws and the others in one each.
    /// </summary>
    private static readonly string[] _morthainsJeers = ["Pathetic!", "Amusing!", "Haha!", "Haha!"];

    /// <summary>
    /// Showing a mood again restarts its timer at MoodFaceSeconds instead of adding to it.
    /// </summary>
    private static ScriptCommand[] PresentationCommands =>
    [
        Effect("PrintText", call => PrintText(call.Script, call.Text ?? ""), "text"),
        OnCharacter("ShowUnhappy", (_, character) => character.UnhappyTimer = MapObject.MoodFaceSeconds),
        OnCharacter("ShowHappy", (_, character) => character.HappyTimer = MapObject.MoodFaceSeconds),
        OnCharacter("ShowAttack", (_, character) => character.AttackingTimer = MapObject.MoodFaceSeconds),
        OnCharacter("ShowSuprised", (_, character) => character.SuprisedTimer = MapObject.MoodFaceSeconds),
        Effect("CenterCamera", CenterCamera, "position"),
        Effect("PlaySound", call => Ports.Audio.PlaySfx(call.Name), "name"),
        Effect("MorthainAmuse", MorthainAmuse),
    ];

    private static void PrintText(ScriptComponent script, string text)
    {
        // The activator is preferred over the owner. With neither, nothing is shown; an anchor
        // that is not a map object puts the text at GridCell.Zero.
        if ((script.Activator ?? script.Owner) is { } anchor)
        {
            Ports.MapView.PlayNewTextEffect(text, (anchor as MapObject)?.Position ?? GridCell.Zero);
        }
    }

    private static void CenterCamera(ScriptCall call) =>
        Ports.MapView.CenterToObject(call.Position, CenterAnimationId.Default);

    private static void MorthainAmuse(ScriptCall call)
    {
        if (Session.State != InGameStateId.Dialogue)
        {
            Session.Morthain.ParallelSpeech(_morthainsJeers[Session.Random.Next(0, _morthainsJeers.Length)]);
        }
    }
}
