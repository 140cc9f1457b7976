namespace Vellmoor.Core.Model;

// Operations that nothing calls yet.
public sealed partial class MorthainWizard
{
    private static readonly TimeSpan _speechLength = TimeSpan.FromSeconds(5);

    /// <summary>Whether the current line has been up for long enough, by the wall clock.</summary>
    public bool IsSpeechOver() => Time.Now - TimeSpeechStarted >= _speechLength;
}
