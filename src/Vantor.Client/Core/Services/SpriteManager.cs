namespace Vantor.Client.Core;

/// <summary>Hands out the interface's sprites by name.</summary>
[GlobalManager(GlobalManagerAttribute.Service)]
public sealed class SpriteManager : SingletonComponent<SpriteManager>
{
    /// <summary>Null for an empty name; an unknown one is reported and gives a placeholder.</summary>
    public Sprite? GetSprite(string? name) => string.IsNullOrEmpty(name) ? null : Sprites.Get(name);
}
