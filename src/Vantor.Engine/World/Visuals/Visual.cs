namespace Vantor.Engine.World;

/// <summary>A node that cameras draw. What it has put on the graphics card is freed with its last user.</summary>
public abstract class Visual : Node
{
    VisualList? listedIn;
    Lease mesh;
    Lease texture;

    /// <summary>Hides this node alone; its children and components go on.</summary>
    public bool Visible
    {
        get;
        set
        {
            SetLooks(ref field, value);
            listedIn?.Mark(ListedAt, value);
        }
    } = true;

    /// <summary>Its place in its world's list of visuals, while it is live.</summary>
    internal int ListedAt { get; set; }

    /// <summary>A node that casts shadows receives none.</summary>
    public bool CastsShadow { get; set; }

    public bool ReceivesShadow { get; set; }

    /// <summary>In the world.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Hands over what is to be drawn; called only when the bounds are in view.</summary>
    internal abstract void Submit(DrawList list);

    /// <summary>Does what its next drawing would do first without the graphics card: joining, painting.</summary>
    internal virtual void ReadyWithoutGpu() { }

    /// <summary>Called when something that decides how it is drawn has been set to another value.</summary>
    private protected virtual void OnLooksChanged() { }

    /// <summary>Sets what decides how this node is drawn, and says so only when the value is another.</summary>
    private protected void SetLooks<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        OnLooksChanged();
    }

    /// <summary>What its last drawing holds on the graphics card.</summary>
    internal (GpuResource? Mesh, GpuResource? Texture) OnCard => (mesh.Held, texture.Held);

    internal void Hold(Mesh? drawn, Texture? painted)
    {
        mesh.Hold(drawn);
        texture.Hold(painted);
    }

    /// <summary>Has every visual in the subtree let go of what it put on the graphics card, until it is next drawn.</summary>
    internal static void LetGoOfCard(Node node)
    {
        if (node is Visual visual)
            visual.Hold(null, null);
        for (int i = 0; i < node.Children.Count; i++)
            LetGoOfCard(node.Children[i]);
    }

    protected override void OnShown()
    {
        listedIn = Studio.VisualsAround(this);
        listedIn.Add(this);
    }

    protected override void OnHidden()
    {
        listedIn?.RemoveAt(ListedAt);
        listedIn = null;
    }

    protected override void OnDestroyed() => Hold(null, null);
}
