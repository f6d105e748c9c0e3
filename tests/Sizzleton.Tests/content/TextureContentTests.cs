/*
 * Collects picture paths from the texture constants and the data tables and passes each to
 * AssertPng, which looks for the file in the test output folder and compares its first bytes.
 * Constants are found by reflection, while table columns are listed by hand in TablePictures, so a
 * new picture column has to be added there. Each path travels with a label for its owner, which
 * the failure message shows.
 */
using System.Reflection;

namespace Sizzleton.Tests;

/// <summary>
/// Every picture the code or a table names is a PNG that ships, so no sprite is silently left blank on the floor.
/// </summary>
public class TextureContentTests
{
    /// <summary>
    /// A PNG file opens with these eight bytes whatever its content, so a renamed file of another
    /// format is caught.
    /// </summary>
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly ShippedTables data = ShippedTables.Installed();

    public static TheoryData<string, string> TexturePathConstants()
    {
        var constants = new TheoryData<string, string>();
        // GetNestedTypes returns only public nested classes, and the filter below takes only
        // string constants; a path held in a static readonly field is not picked up.
        foreach (var group in typeof(TexturePaths).GetNestedTypes())
        {
            foreach (var field in group.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral && f.FieldType == typeof(string)))
            {
                var value = (string)field.GetRawConstantValue()!;
                // Constants without this ending, such as name fragments, are passed over. The
                // comparison is case-sensitive, so ".PNG" does not count.
                if (value.EndsWith(".png", StringComparison.Ordinal))
                {
                    constants.Add(group.Name + "." + field.Name, value);
                }
            }
        }

        return constants;
    }

    [Theory]
    [MemberData(nameof(TexturePathConstants))]
    public void Every_named_texture_is_a_shipped_png(string constant, string path) => AssertPng(path, constant);

    [Fact]
    public void Every_worker_and_waiter_face_ships_and_they_repeat_by_slot()
    {
        // Slots 0 to HeadCount - 1 cover each distinct face once; the checks after the loop deal
        // with the slots beyond.
        for (var i = 0; i < TexturePaths.Role.HeadCount; i++)
        {
            AssertPng(TexturePaths.Role.WorkerHeadOf(i), $"worker slot {i}");
            AssertPng(TexturePaths.Role.WaiterHeadOf(i), $"waiter counter {i}");
        }

        // Slots wrap around by HeadCount: with 4 faces, slot 4 shows face 0 again and slot 5 shows
        // face 1.
        Assert.Equal(TexturePaths.Role.WorkerHead, TexturePaths.Role.WorkerHeadOf(TexturePaths.Role.HeadCount));
        Assert.Equal(TexturePaths.Role.WaiterHeadOf(1), TexturePaths.Role.WaiterHeadOf(TexturePaths.Role.HeadCount + 1));
        Assert.Equal(TexturePaths.Role.WaiterHead, TexturePaths.Role.WaiterHeadOf(0));
    }

    [Fact]
    public void Every_customer_and_vip_figure_has_all_its_parts()
    {
        // ToDictionary throws on a repeated id, so duplicate entity rows end the test here.
        var entities = data.Rows<DREntity>().ToDictionary(e => e.Id);
        var figures = data.Rows<DRCustomer>().Select(c => ("Customer " + c.Id, c.FigureId))
            .Concat(data.Rows<DRVip>().Select(v => ("Vip " + v.Id, v.FigureId)));
        foreach (var (owner, figureId) in figures)
        {
            Assert.True(entities.TryGetValue(figureId, out var entity), $"{owner}: figure {figureId} has no entity row");
            // Only the last segment of the asset name counts: "a/b/Figure" gives "Figure", from
            // which the part paths are built.
            var figure = Path.GetFileName(entity.AssetName);
            foreach (var part in new[] { TexturePaths.Customer.HeadPart, TexturePaths.Customer.BodyPart, TexturePaths.Customer.ArmPart, TexturePaths.Customer.LegPart })
            {
                AssertPng(TexturePaths.Customer.Part(figure, part), $"{owner} ({figure})");
            }
        }
    }

    /// <summary>
    /// Stops at the first picture that fails, so several missing files show up one run at a time.
    /// </summary>
    [Fact]
    public void Every_picture_a_table_names_ships()
    {
        foreach (var (owner, path) in TablePictures())
        {
            AssertPng(path, owner);
        }
    }

    /// <summary>
    /// An iterator, so each path is built only when the loop above asks for it. The folder depends
    /// on the AssetUtility method chosen, which must suit the column.
    /// </summary>
    private IEnumerable<(string Owner, string Path)> TablePictures()
    {
        foreach (var m in data.Rows<DRBurgerMats>())
        {
            yield return ($"BurgerMats {m.Id} Icon", AssetUtility.GetBurgerAsset(m.Icon));
            foreach (var layer in m.MaterailNames)
            {
                yield return ($"BurgerMats {m.Id} layer", AssetUtility.GetBurgerItemAsset(layer));
            }
        }

        foreach (var o in data.Rows<DROperation>())
        {
            yield return ($"Operation {o.Id} Image", AssetUtility.GetUITextureAssets(o.Image));
            // Skin may name several pictures separated by commas. Spaces and empty pieces are
            // dropped, so each remaining piece is a name to look up.
            foreach (var skin in o.Skin.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
            {
                // The folder follows the upgrade type: elevator skins are scene textures,
                // publicity skins are interface textures, and the rest are role pictures.
                var path = o.Type switch
                {
                    DROperation.OperationType.Elevator => AssetUtility.GetSceneTextureAssets(skin),
                    DROperation.OperationType.Publicity => AssetUtility.GetUITextureAssets(skin),
                    _ => AssetUtility.GetRoleAsset(skin),
                };
                yield return ($"Operation {o.Id} Skin", path);
            }
        }

        foreach (var r in data.Rows<DRRebuild>())
        {
            yield return ($"Rebuild {r.Id} Icon", AssetUtility.GetUITextureAssets(r.Icon));
            yield return ($"Rebuild {r.Id} FloorImage", AssetUtility.GetSceneTextureAssets(r.FloorImage));
            yield return ($"Rebuild {r.Id} ResturantWallImage", AssetUtility.GetSceneTextureAssets(r.ResturantWallImage));
            yield return ($"Rebuild {r.Id} WallImage", AssetUtility.GetSceneTextureAssets(r.WallImage));
        }

        foreach (var e in data.Rows<DREmployer>())
        {
            // Chains the icons and the three single body pictures into one sequence, since they
            // all resolve as role pictures.
            foreach (var name in e.Icons.Append(e.Body).Append(e.Arm).Append(e.Leg))
            {
                yield return ($"Employer {e.Id}", AssetUtility.GetRoleAsset(name));
            }
        }

        foreach (var c in data.Rows<DRCustomer>())
        {
            yield return ($"Customer {c.Id} Icon", AssetUtility.GetUITextureAssets(c.Icon));
        }

        foreach (var v in data.Rows<DRVip>())
        {
            yield return ($"Vip {v.Id} Image", AssetUtility.GetUITextureAssets(v.Image));
        }

        foreach (var d in data.Rows<DRDirector>())
        {
            yield return ($"Director {d.Id} ImageName", AssetUtility.GetDirectorAsset(d.ImageName));
        }

        foreach (var s in data.Rows<DRSkill>())
        {
            yield return ($"Skill {s.Id} Icon", AssetUtility.GetUITextureAssets(s.Icon));
        }

        foreach (var d in data.Rows<DRDiamond>())
        {
            yield return ($"Diamond {d.Id} Icon", AssetUtility.GetUITextureAssets(d.Icon));
        }
    }

    private static void AssertPng(string assetPath, string owner)
    {
        // Asset paths are relative to the folder the tests run from, where the content is copied.
        // On a case-sensitive file system the table's spelling must match the file's exactly.
        var file = Path.Combine(AppContext.BaseDirectory, assetPath);
        // Tested before opening, so a missing file is reported with its owner and not as a bare
        // file error.
        Assert.True(File.Exists(file), $"{owner}: {assetPath} is missing");
        var head = new byte[PngSignature.Length];
        using (var stream = File.OpenRead(file))
        {
            // ReadExactly throws if the file has fewer than eight bytes, so a truncated file fails
            // too. The rest of the picture is not decoded.
            stream.ReadExactly(head);
        }

        Assert.True(head.AsSpan().SequenceEqual(PngSignature), $"{owner}: {assetPath} is not a PNG");
    }
}
