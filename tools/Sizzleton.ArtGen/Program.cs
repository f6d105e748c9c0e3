using Sizzleton.ArtGen;
using Sizzleton.ArtGen.Audio;
using Sizzleton.ArtGen.Painting;
using Sizzleton.ArtGen.Sprites;

// Draws every sprite and synthesises every sound of the game into the content folder.
// Add a sprite family by writing one ISpriteFamily and listing it here.
ISpriteFamily[] families =
[
    new SplashSprites(),
    new SceneBackdropSprites(),
    new UiSprites(),
    new BurgerSprites(),
    new StaffSprites(),
    new CustomerSprites(),
    new LineSprites(),
    new ElevatorSprites(),
    new RestaurantSprites(),
    new HudSprites(),
    new DialogSprites(),
    new EffectSprites(),
    new SkillSprites(),
    new UpgradeSprites(),
    new DirectorSprites(),
    new OfficeSprites(),
    new PackageSprites(),
    new FlagSprites(),
    new AlbumSprites(),
    new ManagerSprites(),
    new ManagerBoardSprites(),
    new RewardSprites(),
];

// "--sheet <output.png> <folder>..." tiles already generated sprites onto one sheet instead of drawing.
if (args.Length > 2 && args[0] == "--sheet")
{
    ContactSheet.Write(ContentRoot.Find(), Path.GetFullPath(args[1]), args[2..]);
    return;
}

var root = args.Length > 0 ? Path.GetFullPath(args[0]) : ContentRoot.Find();
var sink = new SpriteSink(root, Console.Out);
foreach (var family in families)
{
    family.Draw(sink);
}

SoundEffects.Write(sink);
MusicLoop.Write(sink, Path.Combine("Musics", "Theme.wav"));
Console.WriteLine($"{sink.Written} files written, {sink.Unchanged} unchanged, under {root}");
