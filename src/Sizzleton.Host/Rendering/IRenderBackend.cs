namespace Sizzleton.Host.Rendering;

/// <summary>What draws a frame's list: the window on the desktop, a recorder in tests.</summary>
public interface IRenderBackend
{
    void Draw(DrawList list);
}
