/*
 * Averages the rates of single frames until updateInterval has run out, shows the mean on the
 * label, and starts over. Start turns the component off when there is no label, since Show relies
 * on one.
 */
namespace Vellmoor.Game.Scene;

/// <summary>Shows the frame rate on its object's label, in the colours of a traffic light.</summary>
public sealed class FPSScript : SceneComponent
{
    private const float PoorRate = 10;
    private const float GoodRate = 30;

    public float updateInterval = 0.5f;

    private float accum;
    private int frames;
    private float timeleft;

    protected override void Start()
    {
        timeleft = updateInterval;
        if (Owner.Find<Label>() is null)
        {
            Log.Warning("The frame-rate display needs a label on its object.");
            IsEnabled = false;
        }
    }

    protected override void Update()
    {
        // A frame without elapsed time would divide by zero below.
        if (Time.Elapsed <= 0)
        {
            return;
        }

        timeleft -= Time.Elapsed;
        // Elapsed time is scaled, so the scale cancels out: at half speed, 0.5 / 0.01 counts as 50
        // real frames a second.
        accum += Time.Scale / Time.Elapsed;
        frames++;
        if (timeleft <= 0)
        {
            Show(accum / frames);
            (accum, frames, timeleft) = (0, 0, updateInterval);
        }
    }

    private void Show(float rate)
    {
        var label = Owner.Get<Label>();
        label.Text = $"{rate:F2} FPS";
        label.Color = rate switch
        {
            < PoorRate => Rgba.Red,
            < GoodRate => new Rgba(1, 1, 0),
            _ => new Rgba(0, 1, 0),
        };
    }
}
