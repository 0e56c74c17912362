namespace Vantor.Client.Grounds;

/// <summary>A ceremony or replay that takes the whole screen over the club scene.</summary>
public interface IPresentation
{
    /// <summary>Ends it at once: it runs its end action and destroys its node.</summary>
    void ForceClose();
}
