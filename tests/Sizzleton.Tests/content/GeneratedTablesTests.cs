/*
 * Runs the table generator into a temp directory and compares its output with the tables shipped
 * beside the tests, so neither can change without the other.
 */
namespace Sizzleton.Tests;

public class GeneratedTablesTests
{
    [Fact]
    public void The_shipped_tables_are_exactly_what_the_generator_writes()
    {
        var output = Directory.CreateTempSubdirectory("sizzleton-tables-");
        try
        {
            // The generator takes its target directory as its only argument here and returns 0 on
            // success.
            Assert.Equal(0, DataGen.Program.Main([output.FullName]));

            var shipped = Path.Combine(AppContext.BaseDirectory, AssetUtility.DataTableDir);
            // The names are compared first because the loop below visits only generated files and
            // would not notice a shipped table that the generator no longer writes.
            Assert.Equal(ShippedTables.Names.Order(), output.GetFiles().Select(file => Path.GetFileNameWithoutExtension(file.Name)).Order());
            foreach (var file in output.GetFiles())
            {
                // A checkout may turn line ends into CR LF; the loader reads both alike.
                Assert.True(File.ReadAllText(file.FullName) == File.ReadAllText(Path.Combine(shipped, file.Name)).ReplaceLineEndings("\n"),
                    $"{file.Name} differs from the generator's output: run the generator and commit its tables.");
            }
        }
        finally
        {
            // Runs after a failed comparison as well, so no generated tables are left behind.
            output.Delete(recursive: true);
        }
    }
}
