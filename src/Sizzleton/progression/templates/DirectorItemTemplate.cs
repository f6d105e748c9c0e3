/*
 * Builds the node tree of one director's office and the star burst played on a purchase. The path
 * constants mirror the node names given in Build and BuildOffice, and the cue constants name the
 * animations registered there, so both sides must stay equal. Build draws the room through
 * BuildOffice, then adds the texts, the price button and the maximum badge, and attaches
 * DirectorItem last. Hidden puts a piece at scale 0, and Showing gives a piece the cue that scales
 * it up to 1.
 */
using System.Numerics;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// One director's office: the room with its furniture and the director behind the desk on the left, the name,
/// level, bonus and price on the right. Pieces a level has not brought yet wait at scale 0 for their show cue.
/// </summary>
internal static class DirectorItemTemplate
{
    public const float Width = 1000f;
    /// <summary>
    /// DirectorFormTemplate stacks the column by this height: with its spacing of 16 an office
    /// takes 416 units, so the one at index 1 is centred at -616.
    /// </summary>
    public const float Height = 400f;

    /// <summary>
    /// Paths start below the item's root. The build methods repeat only the last segment as a
    /// literal, so a rename has to change both places.
    /// </summary>
    public const string Office = "Office";
    public const string Rediation = Office + "/Image_Rediation";
    public const string Calendar = Office + "/Image_Calendar";
    public const string Cabinet = Office + "/Image_Cabinet";
    public const string Chair = Office + "/Image_Chair";
    public const string Director = Office + "/Image_Director";
    public const string Body = Director + "/Image_Body";
    public const string Head = Director + "/Image_Head";
    public const string Arm = Director + "/Image_Arm";
    public const string Arm1 = Director + "/Image_Arm1";
    public const string Table = Office + "/Image_Table";
    public const string Computer = Office + "/Image_Computer";
    public const string Plate = Office + "/Image_Plate";
    public const string PlantL = Office + "/Image_PlantL";
    public const string PlantR = Office + "/Image_PlantR";
    public const string Name = "Text_Name";
    public const string LevelGroup = "Panel_Level";
    public const string Level = LevelGroup + "/Text_Level";
    public const string Desc = "Text_Desc";
    public const string Price = "Button_Price";
    public const string PriceText = Price + "/Text";
    public const string Max = "Image_Max";
    public const string Inspector = "Inspector";

    /// <summary>
    /// Each cue is the key its preset is added under; playing one with a different string would not
    /// find it.
    /// </summary>
    public const string DirectorOutCue = "Director_Out";
    public const string PlateShowCue = "Plate_show";
    public const string PlateZoomCue = "Plate_Zoom";
    public const string CabinetShowCue = "Cabinet_Show";
    public const string ComputerShowCue = "Computer_Show";
    public const string ChairShowCue = "Chair_Show";
    public const string PlantShowCue = "Plant_Show";
    public const string NoteShowCue = "Note_Show";
    public const string RadiationShowCue = "Radiation_Show";
    public const string TextZoomCue = "Text_Zoom";

    /// <summary>The glow's height behind a director at level 8 and up, in the office's units.</summary>
    public const float RaisedGlowY = 100f;

    /// <summary>
    /// The item is laid out around its centre. Texts centred at 250 and 440 wide span 30 to 470,
    /// which stays inside the back panel's edge at 490.
    /// </summary>
    private const float OfficeX = -250f;
    private const float TextX = 250f;
    private const float TextWidth = 440f;

    public static Node Build()
    {
        var root = new Node("DirectorItem");
        root.Panel("Image_Back", TexturePaths.Dialog.Inner, size: new(Width - 20f, Height - 20f), border: 36f);
        BuildOffice(root.Child(Office, at: new(OfficeX, 0f)));

        root.Label(Name, at: new(TextX, 130f), size: new(TextWidth, 64f), fontSize: 46f, color: Palette.Ink);
        var level = root.Child(LevelGroup, at: new(TextX, 74f));
        level.Panel("Image_Back", TexturePaths.Dialog.Toast, size: new(170f, 52f), border: 24f);
        level.Label("Text_Level", at: new(0f, 2f), size: new(160f, 46f), fontSize: 34f, color: Palette.Gold);
        var desc = root.Label(Desc, at: new(TextX, -10f), size: new(TextWidth, 100f), fontSize: 34f, color: Palette.Ink);
        desc.Wrap = true;
        desc.Node.GetOrAddComponent<ValueAnimator>().Add(ValueAnimationPreset.Pulse(TextZoomCue, string.Empty, 1.12f, 0.35f));

        var price = root.Button(Price, TexturePaths.Dialog.ButtonGreen, at: new(TextX, -122f), size: new(320f, 116f), pressed: Palette.Pressed);
        price.Node.Sprite("Image_Medal", TexturePaths.Hud.Medal, at: new(-96f, 2f), size: new(60f, 60f));
        price.Node.Label("Text", at: new(30f, 4f), size: new(200f, 80f), fontSize: 46f, color: Color.White);
        var max = root.Sprite(Max, TexturePaths.Director.Max, at: new(TextX, -122f), size: new(240f, 90f));
        max.Node.Label("Text", at: new(0f, 2f), size: new(220f, 70f), fontSize: 46f, color: Color.White).Term = "Director_Max";
        // The badge sits on the same spot as the price button, so it starts inactive and only one
        // of the two should be active at a time.
        max.Node.SetActive(false);
        root.Child(Inspector);
        // Attached once the whole tree stands, so the paths above can be resolved from the moment
        // the component exists.
        root.AddComponent<DirectorItem>();
        return root;
    }

    /// <summary>
    /// Creation order carries the layering: the room comes first, and the director comes before the
    /// table so as to sit behind the desk.
    /// </summary>
    private static void BuildOffice(Node office)
    {
        office.Sprite("Image_Room", TexturePaths.Director.Office, size: new(460f, 364f));
        var glow = Hidden(office, "Image_Rediation", TexturePaths.Director.Radiation, 0f, 40f, 300f, 300f);
        // The explicit start of 0 runs the rotation together with the fade, both 0.4 long. Neither
        // track touches the scale, so a caller that shows the glow must raise it from 0 itself.
        glow.GetOrAddComponent<ValueAnimator>().Add(new ValueAnimationPreset(RadiationShowCue)
            .Fade(string.Empty, 0f, 1f, 0.4f)
            .Rotate(string.Empty, 0f, 30f, 0.4f, start: 0f));
        // Inactive on top of being at scale 0, so showing the glow also takes a SetActive(true).
        glow.SetActive(false);

        Showing(Hidden(office, "Image_Calendar", TexturePaths.Director.Calendar, 130f, 100f, 80f, 88f), NoteShowCue);
        Showing(Hidden(office, "Image_Cabinet", string.Empty, -168f, 10f, 104f, 168f), CabinetShowCue);
        // Not passed through Hidden, so the chair stands at full scale from the start; its cue
        // shrinks it to 0 and grows it again. The computer below works the same way.
        Showing(office.Sprite("Image_Chair", string.Empty, size: new(124f, 170f)).Node, ChairShowCue);

        // A bare node without a picture. The arms, body and head are its children, so the one
        // scale track on this node brings out the whole figure, and none of them needs a cue.
        var director = Hidden(office, "Image_Director", null, 0f, 0f, 0f, 0f);
        director.Sprite("Image_Arm", string.Empty, at: new(-50f, -12f), size: new(30f, 76f));
        director.Sprite("Image_Arm1", string.Empty, at: new(50f, -12f), size: new(30f, 76f));
        director.Sprite("Image_Body", string.Empty, at: new(0f, -6f), size: new(92f, 100f));
        director.Sprite("Image_Head", string.Empty, at: new(0f, 82f), size: new(104f, 112f));
        director.GetOrAddComponent<ValueAnimator>().Add(new ValueAnimationPreset(DirectorOutCue)
            .Scale(string.Empty, Vector2.Zero, Vector2.One, 0.45f, Ease.OutBack));

        // The table has no show cue and stays at full scale.
        office.Sprite("Image_Table", string.Empty, at: new(0f, -104f), size: new(340f, 134f));
        Showing(office.Sprite("Image_Computer", string.Empty, at: new(92f, -4f), size: new(110f, 88f)).Node, ComputerShowCue);
        var plate = Hidden(office, "Image_Plate", TexturePaths.Director.Plate, 0f, -110f, 150f, 46f);
        Showing(plate, PlateShowCue);
        // GetOrAddComponent returns the animator that Showing has just added, so the plate's show
        // and zoom cues live on one component.
        plate.GetOrAddComponent<ValueAnimator>().Add(ValueAnimationPreset.Pulse(PlateZoomCue, string.Empty, 1.25f, 0.35f));
        Showing(Hidden(office, "Image_PlantL", TexturePaths.Director.Plant, -196f, -118f, 70f, 120f), PlantShowCue);
        Showing(Hidden(office, "Image_PlantR", TexturePaths.Director.Plant, 196f, -118f, 70f, 120f), PlantShowCue);
    }

    /// <summary>A piece that waits at scale 0 for its level.</summary>
    private static Node Hidden(Node office, string name, string? texture, float x, float y, float width, float height)
    {
        // Only a null texture gives a plain child, and width and height are then ignored; any
        // string, even one that names no picture yet, gives a sprite.
        var node = texture is null ? office.Child(name, at: new(x, y)) : office.Sprite(name, texture, at: new(x, y), size: new(width, height)).Node;
        // Scale 0 is also where the show cue starts, so the piece grows in without a jump.
        node.LocalScale = Vector2.Zero;
        return node;
    }

    /// <summary>
    /// Adds to an animator already on the piece instead of replacing it, so a piece can hold
    /// several cues. Both plants use the same cue name, each on its own animator.
    /// </summary>
    private static void Showing(Node piece, string cue) =>
        piece.GetOrAddComponent<ValueAnimator>().Add(new ValueAnimationPreset(cue).Scale(string.Empty, Vector2.Zero, Vector2.One, 0.4f, Ease.OutBack));

    /// <summary>The sparkle that bursts from a director on a purchase.</summary>
    public static Node BuildHireEffect()
    {
        var root = new Node("P_UI_ManagerOut");
        // One preset collects the tracks of all the stars, so a single cue sets off the whole
        // burst.
        var burst = new ValueAnimationPreset(HireEffectCue);
        for (var i = 0; i < 6; i++)
        {
            // Six stars at steps of 60 degrees. For i = 1 the star flies from the centre to about
            // (65, 113), which is 130 units out.
            var angle = i * MathF.PI / 3f;
            var star = root.Sprite("Star_" + i, TexturePaths.Effect.Star, size: new(44f, 44f));
            // The fade begins at 1, so without this the stars would be visible before the cue
            // plays.
            star.Node.Alpha = 0f;
            // Tracks find their star by node name, which is why the index is part of it. The start
            // of 0 makes the stars leave together instead of one after another.
            burst.Fade(star.Node.Name, 1f, 0f, 0.6f, Ease.InQuad, start: 0f)
                .Move(star.Node.Name, Vector2.Zero, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 130f, 0.6f, Ease.OutQuad, start: 0f);
        }

        root.GetOrAddComponent<ValueAnimator>().Add(burst);
        return root;
    }

    public const string HireEffectCue = "Burst";
}
