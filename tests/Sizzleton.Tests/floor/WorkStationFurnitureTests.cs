/*
 * Tests two components of a work station without starting the game: the cabinet that stores
 * burgers as value, and the table where a burger is put together. The constructor installs the
 * tables and builds a station tree, from which the Cabinet and Make properties fetch their
 * components. Time passes only when a test calls Update on the tree, which moves clips and delays
 * on by the given seconds.
 */
using Sizzleton.Host.Animation;
using Sizzleton.Host.Scene;

namespace Sizzleton.Tests.Floor;

/// <summary>The cabinet and the burger assembly, on a station's tree built from its template.</summary>
public sealed class WorkStationFurnitureTests
{
    private readonly Node station;

    public WorkStationFurnitureTests()
    {
        ShippedTables.Installed();
        station = WorkStationTemplate.Build();
    }

    /// <summary>
    /// Looked up at each use, but it is the same component on the same node, so its state lasts
    /// through a test.
    /// </summary>
    private WorkStationCabinet Cabinet => station.Find(WorkStationTemplate.CabinetPath)!.GetComponent<WorkStationCabinet>()!;

    private BurgerMake Make => station.Find(WorkStationTemplate.BurgerMakePath)!.GetComponent<BurgerMake>()!;

    [Theory]
    [InlineData(20, true, true, true)]
    [InlineData(16, true, true, true)]
    [InlineData(15, true, true, false)]
    [InlineData(6, true, true, false)]
    [InlineData(4, true, false, false)]
    [InlineData(0, false, false, false)]
    public void Piles_stand_for_the_burgers_the_cabinet_holds(int burgers, bool first, bool second, bool third)
    {
        var cabinet = Cabinet;
        var level = DRBurgerLevel.GetByLevel(1, 101)!;
        cabinet.BurgerLevel = level;
        cabinet.AddValue(level.Price * 20);

        // Starts from 20 burgers and goes down to the number in the row, so piles have to
        // disappear as well: a row of 4 adds -16.
        cabinet.AddValue(level.Price * (burgers - 20));

        Assert.Equal(level.Price * burgers, cabinet.Value);
        Assert.Equal([first, second, third], [cabinet.IsPileShown(0), cabinet.IsPileShown(1), cabinet.IsPileShown(2)]);
        Assert.Equal(cabinet.Value.CustomString(), station.Find(WorkStationTemplate.CabinetPath + "/" + WorkStationCabinet.ValueTextPath)!.GetComponent<Host.Rendering.Label>()!.Text);
    }

    /// <summary>
    /// The offset is one unit of value, not one burger: six burgers' worth less 1 counts as five
    /// whole burgers, and the second pile stays hidden.
    /// </summary>
    [Theory]
    [InlineData(6, -1, false, false)]
    [InlineData(6, 0, true, false)]
    [InlineData(16, -1, true, false)]
    [InlineData(16, 0, true, true)]
    public void A_pile_counts_whole_burgers_only(int burgers, int offset, bool second, bool third)
    {
        var cabinet = Cabinet;
        var level = DRBurgerLevel.GetByLevel(1, 101)!;
        cabinet.BurgerLevel = level;

        cabinet.AddValue((level.Price * burgers) + offset);

        Assert.Equal([true, second, third], [cabinet.IsPileShown(0), cabinet.IsPileShown(1), cabinet.IsPileShown(2)]);
    }

    [Fact]
    public void The_cabinet_tells_what_it_held_before_burgers_that_arrived_later_in_the_frame()
    {
        using var services = new TestServices();
        ShippedTables.Installed();
        var cabinet = Cabinet;
        var price = DRBurgerLevel.GetByLevel(1, 101)!.Price;
        cabinet.AddValue(price * 10);
        var arrived = GameEntry.Time.Time;
        // The arrival time is passed along so that the cabinet can still answer for a moment
        // before it.
        cabinet.AddValue(price * 4, at: arrived);

        Assert.Equal(price * 14, cabinet.Value);
        Assert.Equal(price * 10, cabinet.ValueAsOf(arrived - 0.1));
        Assert.Equal(price * 14, cabinet.ValueAsOf(arrived));

        // Clearing must also forget the earlier amount, or a question about the past would still
        // answer with ten burgers' worth.
        cabinet.ClearValue();
        Assert.Equal(BigInteger.Zero, cabinet.ValueAsOf(arrived - 0.1));
    }

    [Fact]
    public void The_glass_opens_once_for_a_load_and_closes_a_moment_after_it_stops()
    {
        var cabinet = Cabinet;
        cabinet.PlayParticleEffect();
        // The second call must not be counted: one stop is enough to close the glass again.
        cabinet.PlayParticleEffect();
        Assert.True(cabinet.ParticlePlaying);

        cabinet.StopParticleEffect();
        // The glass is still open after 0.2 seconds and closed after 0.4, so the delay lies
        // between the two.
        station.Update(0.2f);
        Assert.True(cabinet.ParticlePlaying);
        station.Update(0.2f);
        Assert.False(cabinet.ParticlePlaying);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 4)]
    [InlineData(6, 7)]
    public void The_assembly_clip_matches_the_number_of_layers(int matId, int layers)
    {
        var make = Make;
        var names = DataTableExtension.Table<DRBurgerMats>().GetDataRow(matId)!.MaterailNames;
        Assert.Equal(layers, names.Length);

        make.Make(LevelWithMat(matId));

        Assert.True(make.Making);
        Assert.Equal(BurgerMake.ClipName(layers), make.ClipInUse);
        Assert.Equal(AssetUtility.GetBurgerItemAsset(names[0]), make.Bottom!.Texture);
        Assert.Equal(AssetUtility.GetBurgerItemAsset(names[^1]), make.Top!.Texture);
        // Bottom and top have sprites of their own, so only the layers between them use Materials:
        // with 4 layers that makes 2, starting from names[1].
        Assert.Equal(layers - 2, make.Materials.Count(m => m.Node.ActiveSelf));
        Assert.Equal(AssetUtility.GetBurgerItemAsset(names[1]), make.Materials[0].Texture);

        // Lets the resource component finish loading, since the sprite's size is read from the
        // texture after this.
        GameEntry.Resource.Update();
        var bottom = make.Bottom.Size;
        Assert.Equal(58f / 172f, bottom.Y / bottom.X, 3);
    }

    [Fact]
    public void Making_again_goes_on_and_a_stopped_assembly_goes_back_to_the_empty_table()
    {
        var make = Make;
        var animator = make.Node.GetComponent<Animator>()!;
        make.Make(LevelWithMat(2));
        station.Update(0.3f);
        var time = animator.Time;
        make.Make(LevelWithMat(2));
        // An equal time shows that the clip was not started again by the second call.
        Assert.Equal(time, animator.Time);

        make.StopMaking();
        Assert.False(make.Making);
        Assert.False(animator.IsPlaying);
        Assert.Equal(0f, make.Bottom!.Node.Alpha);
    }

    [Fact]
    public void A_finished_assembly_sparkles()
    {
        var make = Make;
        make.Make(LevelWithMat(1));
        // The count limits the wait to 100 * 0.05 = 5 seconds, so a clip that never ends fails the
        // checks below instead of hanging the test.
        for (var i = 0; i < 100 && make.Node.GetComponent<Animator>()!.IsPlaying; i++)
        {
            station.Update(0.05f);
        }

        Assert.True(make.Node.Find(BurgerMake.FinishParticlePath)!.GetComponent<ParticleCue>()!.IsPlaying);
        // Making stays true after the clip has ended; StopMaking is what clears it.
        Assert.True(make.Making);
        Assert.Equal(1f, make.Top!.Node.Alpha);
    }

    /// <summary>
    /// Returns the lowest level that uses the materials, skipping levels without a row. It throws
    /// when there is none, so a gap in the tables is not mistaken for a fault in the assembly.
    /// </summary>
    private static DRBurgerLevel LevelWithMat(int matId)
    {
        for (var level = 1; level <= 800; level++)
        {
            if (DRBurgerLevel.GetByLevel(level, 101) is { } row && row.MatId == matId)
            {
                return row;
            }
        }

        throw new InvalidOperationException($"No level of burger 101 uses materials {matId}.");
    }
}
