using Kestrovar.Platform;

namespace Kestrovar.Game.Shared;

/// <summary>A picture as the renderer draws it: a sprite id in a colour. Pictures of units differ by colour.</summary>
public readonly record struct SpriteLook(string Sprite, Color Color)
{
    public void ApplyTo(Image image)
    {
        image.sprite = Sprite;
        image.color = Color;
    }
}
