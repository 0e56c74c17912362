using Silk.NET.OpenGL;

namespace Vantor.Engine.World;

/// <summary>Data that is copied to the graphics card when first drawn, and taken off it when its last user goes.</summary>
public abstract class GpuResource
{
    // With room for what a busy moment lets go of or makes at once, as a crowd leaves the grounds and goes back to
    // its shelves: grown in play, they allocated in a frame that only shelved what it had drawn.
    const int Room = 512;

    static readonly List<GpuResource> abandoned = new(Room);
    static readonly List<GpuResource> soon = new(Room);

    int users;
    bool uploaded;
    bool stale = true;

    /// <summary>How many meshes, textures and render targets are on the card.</summary>
    public static int Count { get; private set; }

    /// <summary>Has it copied again before it is next drawn.</summary>
    public virtual void MarkChanged() => stale = true;

    /// <summary>Is copied again before it is next drawn.</summary>
    private protected bool IsStale => stale;

    internal void Retain() => users++;

    internal void Release()
    {
        users--;
        Free();
    }

    /// <summary>Takes it off the card after the next drawing, unless it has a user by then.</summary>
    internal void Free()
    {
        if (users == 0 && uploaded)
            abandoned.Add(this);
    }

    /// <summary>
    /// Has it copied to the card at the start of the next frame, before anything is drawn, rather than where it is first
    /// drawn: for what is made behind a loading screen and first seen in play. It is let be if nobody holds it by then,
    /// and nothing is done where nothing is drawn.
    /// </summary>
    public void UploadSoon()
    {
        if (Gpu.IsAvailable && stale)
            soon.Add(this);
    }

    internal static void UploadListed(GL gl)
    {
        foreach (var resource in soon)
        {
            if (resource.users > 0)
                resource.Prepare(gl);
        }
        soon.Clear();
    }

    internal static void DeleteAbandoned(GL gl)
    {
        foreach (var resource in abandoned)
        {
            if (resource.users > 0 || !resource.uploaded)
                continue;
            resource.Delete(gl);
            (resource.uploaded, resource.stale) = (false, true);
            Count--;
        }
        abandoned.Clear();
    }

    private protected void Prepare(GL gl)
    {
        if (!stale)
            return;
        Upload(gl);
        Count += uploaded ? 0 : 1;
        (uploaded, stale) = (true, false);
    }

    private protected abstract void Upload(GL gl);

    private protected abstract void Delete(GL gl);
}

/// <summary>One user's hold on one resource at a time.</summary>
struct Lease
{
    GpuResource? held;

    public readonly GpuResource? Held => held;

    public void Hold(GpuResource? resource)
    {
        if (resource == held)
            return;
        resource?.Retain();
        held?.Release();
        held = resource;
    }
}
