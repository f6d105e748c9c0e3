using Sizzleton.ArtGen.Painting;

namespace Sizzleton.ArtGen.Sprites;

/// <summary>One family of related sprites (the splash, the backdrop, the interface pieces...), drawn together.</summary>
internal interface ISpriteFamily
{
    void Draw(SpriteSink sink);
}
