namespace Vellmoor.Game.Scene;

/// <summary>Shows or hides everything on and under its object, at once or gradually.</summary>
public sealed class UIAlphaFader : SceneComponent
{
    public readonly List<StoredUIObject> CachedObjects = [];
    public float Alpha = 1;
    public StateId InitialState;
    public float FadeToVisibleSpeed = 2, FadeToHiddenSpeed = 2;

    /// <summary>How much of the group shows.</summary>
    public enum StateId
    {
        Visible,
        FadingToVisible,
        Hidden,
        FadingToHidden,
    }

    /// <summary>Setting a fading state starts that fade. A hidden group's object is inactive.</summary>
    public StateId State
    {
        get;
        set
        {
            // Activation comes first, because whatever it wakes starts out with its own alpha.
            Owner.IsActive = value != StateId.Hidden;
            field = value;
            Alpha = value switch
            {
                StateId.Visible => 1,
                StateId.Hidden => 0,
                _ => Alpha,
            };
            CachedObjects.ForEach(element => element.SetAlpha(Alpha));
        }
    }

    protected override void Awake()
    {
        CachedObjects.Clear();
        Collect(Owner);
        State = InitialState;
    }

    protected override void Update()
    {
        if (State == StateId.FadingToVisible)
        {
            Alpha += Time.UnscaledElapsed * FadeToVisibleSpeed;
            State = Alpha >= 1 ? StateId.Visible : State;
        }
        else if (State == StateId.FadingToHidden)
        {
            Alpha -= Time.UnscaledElapsed * FadeToHiddenSpeed;
            State = Alpha <= 0 ? StateId.Hidden : State;
        }
    }

    private void Collect(SceneObject node)
    {
        CachedObjects.AddRange(node.GetAll<ITinted>().Select(graphic => new StoredUIObject(node, graphic.Color.A)));
        CachedObjects.AddRange(node.GetAll<DefaultMeshRenderer>()
            .Select(mesh => new StoredUIObject(node, mesh.Color.A)));
        foreach (var child in node.Children)
        {
            Collect(child);
        }
    }

    /// <summary>An object with a graphic or a mesh, and the alpha that it was found with.</summary>
    public sealed record StoredUIObject(SceneObject UIObject, float StoredAlpha)
    {
        public void SetAlpha(float factor)
        {
            UIObject.Find<DefaultMeshRenderer>()?.SetAlpha(StoredAlpha * factor);
            foreach (var graphic in UIObject.GetAll<ITinted>())
            {
                graphic.SetAlpha(StoredAlpha * factor);
            }
        }
    }
}
