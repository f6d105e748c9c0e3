namespace Sizzleton.DataGen;

/// <summary>Writes every data table of the game into content/Assets/Game/DataTables (or the folder given);
/// with "--terms" it prints the English dictionary entries of the terms the tables name instead.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args is ["--terms"])
        {
            TermList.Print(Console.Out);
            return 0;
        }

        var output = args.Length > 0 ? args[0] : Path.Combine(FindRepositoryRoot(), "content", "Assets", "Game", "DataTables");
        Directory.CreateDirectory(output);
        var tables = ProductionTables.All()
            .Concat(StaffTables.All())
            .Concat(VisitorTables.All())
            .Concat(ShopTables.All())
            .Concat(CatalogTables.All());
        foreach (var table in tables)
        {
            table.WriteTo(output);
            Console.WriteLine($"{table.Name,-14}{table.RowCount,5} rows");
        }

        return 0;
    }

    private static string FindRepositoryRoot()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Sizzleton.sln")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("Run from inside the repository, or pass the output folder.");
    }
}
