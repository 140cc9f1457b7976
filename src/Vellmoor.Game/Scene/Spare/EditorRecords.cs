namespace Vellmoor.Game.Scene;

/// <summary>Names a control in an interface editor's library.</summary>
public sealed class UIEditorLibraryControl : SceneComponent
{
    public string DisplayName = "New Control";
}

/// <summary>What an interface editor shows behind a scene's canvas.</summary>
public sealed class UIEditorSceneSettings : SceneComponent
{
    public Camera? BackgroundCamera;
    public BackgroundRenderId BackgroundRender = BackgroundRenderId.Color;
    public Rgba BackgroundColor = new(0.25f, 0.25f, 0.25f);

    /// <summary>The kinds of background.</summary>
    public enum BackgroundRenderId
    {
        None,
        Color,
        Scene,
    }
}

/// <summary>Marks an object whose sound is streamed. It has no behaviour.</summary>
public sealed class StreamingAudioScript : SceneComponent;
