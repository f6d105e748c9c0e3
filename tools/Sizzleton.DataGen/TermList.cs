using System.Xml.Linq;

namespace Sizzleton.DataGen;

/// <summary>The localization terms the tables name, with their English text, as dictionary entries to paste.</summary>
public static class TermList
{
    public static IEnumerable<(string Term, string English)> All() =>
        ProductionTables.Terms()
            .Concat(SkillCatalog.Terms())
            .Concat(StaffTables.Terms())
            .Concat(VisitorTables.Terms());

    public static void Print(TextWriter output)
    {
        foreach (var (term, english) in All())
        {
            output.WriteLine(new XElement("String", new XAttribute("Key", term), new XAttribute("Value", english)).ToString());
        }
    }
}
