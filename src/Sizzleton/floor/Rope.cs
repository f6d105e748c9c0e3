using System.Numerics;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// One of the elevator's ropes: a column of tiles clipped to <see cref="Length"/> above its node, scrolled so the
/// rope seems to run through the drum while the cabin travels.
/// </summary>
[Presentation]
public sealed class Rope : Component
{
    /// <summary>World length of one tile of the rope texture; a scroll of <see cref="Speed"/> / this per frame keeps the rope in step with the cabin.</summary>
    public const float TileLength = 0.7f;

    private readonly List<Node> tiles = [];
    private Mask? clip;
    private float length;
    private int neededTiles;
    private bool up;
    private bool down;

    // Unseen, the cabin still moves the rope's top every frame, but the tiles wait until a frame is drawn again.
    private bool unseen;
    private bool tilesStale;

    /// <summary>How far the texture scrolls each frame, in world units of travel.</summary>
    public float Speed { get; set; } = 0.1f;

    /// <summary>The texture's vertical offset in tiles: growing moves the rope down.</summary>
    public float Offset { get; private set; }

    public string? Texture { get; set; }

    public float Width { get; set; } = 0.08f;

    public bool IsRunningUp => up;

    public bool IsRunningDown => down;

    /// <summary>How far the rope reaches above its node; the tiles beyond are clipped.</summary>
    public float Length
    {
        get => length;
        set
        {
            length = Math.Max(0f, value);
            if (unseen)
            {
                tilesStale = true;
                return;
            }

            LayTiles();
        }
    }

    public void Up()
    {
        up = true;
        down = false;
    }

    public void Down()
    {
        down = true;
        up = false;
    }

    public void Stop()
    {
        up = false;
        down = false;
    }

    protected override void OnAttached()
    {
        clip = Node.GetOrAddComponent<Mask>();
        clip.Pivot = new Vector2(0.5f, 0f);
        LayTiles();
    }

    protected override void OnUpdate(float elapsedSeconds)
    {
        unseen = false;
        if (tilesStale)
        {
            tilesStale = false;
            LayTiles();
        }

        if (up)
        {
            Offset -= Speed / TileLength;
        }

        if (down)
        {
            Offset += Speed / TileLength;
        }

        if (up || down)
        {
            Offset -= MathF.Floor(Offset);
            PlaceTiles();
        }

        ShowTilesInView();
    }

    protected override void OnUpdateUnseen(float elapsedSeconds) => unseen = true;

    protected override void OnDestroyed() => tiles.Clear();

    private void LayTiles()
    {
        if (clip is null)
        {
            return;
        }

        clip.Size = new Vector2(Width * 2f, length);

        // One spare tile below the origin, so a scrolled column never shows a gap at either end.
        var needed = (int)MathF.Ceiling(length / TileLength) + 1;
        while (tiles.Count < needed)
        {
            var tile = new Node("Tile_" + tiles.Count);
            var sprite = tile.AddComponent<Sprite>();
            sprite.Texture = Texture;
            sprite.Size = new Vector2(Width, TileLength);
            sprite.Pivot = new Vector2(0.5f, 0f);
            Node.AddChild(tile);
            tiles.Add(tile);
        }

        neededTiles = length > 0f ? needed : 0;
        PlaceTiles();
        ShowTilesInView();
    }

    /// <summary>
    /// A rope up a tall shaft has far more tiles than the camera sees; only those in view (and one either side,
    /// for the scroll) are drawn.
    /// </summary>
    private void ShowTilesInView()
    {
        var camera = GameEntry.Stage.Camera;
        var scale = MathF.Abs(Node.WorldScale.Y);
        var unitsPerWorld = scale > 0f ? 1f / scale : 1f;
        var baseY = Node.WorldPosition.Y;
        var low = (camera.Position.Y - camera.OrthographicHalfHeight - baseY) * unitsPerWorld;
        var high = (camera.Position.Y + camera.OrthographicHalfHeight - baseY) * unitsPerWorld;
        var first = Math.Max(0, (int)MathF.Floor(low / TileLength) - 1);
        var last = Math.Min(neededTiles - 1, (int)MathF.Ceiling(high / TileLength) + 1);
        for (var i = 0; i < tiles.Count; i++)
        {
            tiles[i].SetActive(i >= first && i <= last);
        }
    }

    private void PlaceTiles()
    {
        var shift = -Offset * TileLength;
        for (var i = 0; i < tiles.Count; i++)
        {
            tiles[i].LocalPosition = new Vector2(0f, shift + (i * TileLength));
        }
    }
}
