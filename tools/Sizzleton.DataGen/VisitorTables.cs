/*
 * Holds the customers and VIP guests and turns them into the Customer and Vip tables, which
 * Program writes, and into the English dictionary entries that TermList prints. Small term helpers
 * build the dictionary keys for both the table cells and Terms, so the two outputs agree on every
 * key. The numeric condition and skill codes of a guest are direct indexes into the description
 * arrays below, so the order of those arrays is part of the data.
 */
namespace Sizzleton.DataGen;

/// <summary>Customers and VIP guests, with the figure each one walks in as.</summary>
public static class VisitorTables
{
    /// <summary>
    /// Customer figures are this base plus the id, 201 to 222 at present. An id above 100 would run
    /// into the VIP figures that start at 301.
    /// </summary>
    public const int CustomerFigureBase = 200;
    public const int VipFigureBase = 300;

    /// <summary>
    /// The condition value depends on the condition code. For code 3 it is the id of another
    /// customer, which must be marked special because only a special customer's first visit is
    /// recorded: 10 waits for 7, and 18 waits for 17. For code 5 it is a VIP id such as 501. The
    /// skill value is a purchase count for skill 1, and "chance,count" for skills 2 to 5.
    /// </summary>
    public static readonly Visitor[] Customers =
    [
        new(1, "OfficeWorker", "Office Worker", false, 1, 0, 0, 0, "0", 100),
        new(2, "Student", "Student", false, 2, 0, 0, 0, "0", 100),
        new(3, "Jogger", "Jogger", false, 2, 0, 0, 0, "0", 80),
        new(4, "Grandma", "Grandma Rose", false, 2, 1, 3, 1, "2", 40),
        new(5, "Tourist", "Tourist", false, 1, 1, 5, 2, "0.25,1", 40),
        new(6, "Builder", "Builder", false, 1, 2, 2, 1, "3", 35),
        new(7, "FoodCritic", "Food Critic", true, 2, 1, 8, 5, "0.2,2", 10),
        new(8, "MailCarrier", "Mail Carrier", false, 1, 2, 3, 4, "0.15,1", 30),
        new(9, "Musician", "Street Musician", false, 1, 1, 10, 3, "0.1,2", 25),
        new(10, "NightOwl", "Night Owl", false, 2, 3, 7, 1, "2", 30),
        new(11, "Astronaut", "Astronaut", true, 1, 4, 2, 5, "0.25,3", 8),
        new(12, "Firefighter", "Firefighter", false, 2, 4, 2, 2, "0.3,2", 25),
        new(13, "Detective", "Detective", true, 1, 5, 501, 3, "0.2,3", 8),
        new(14, "Skater", "Skater", false, 1, 2, 4, 0, "0", 60),
        new(15, "Painter", "Painter", false, 2, 1, 15, 1, "2", 30),
        new(16, "Gardener", "Gardener", false, 2, 2, 5, 4, "0.2,2", 25),
        new(17, "Pirate", "Pirate Captain", true, 1, 4, 3, 2, "0.4,3", 6),
        new(18, "Magician", "Magician", false, 1, 3, 17, 5, "0.15,2", 15),
        new(19, "Guard", "Royal Guard", false, 1, 4, 4, 1, "4", 20),
        new(20, "Wrestler", "Wrestler", false, 2, 5, 503, 3, "0.25,4", 12),
        new(21, "Scientist", "Scientist", false, 2, 1, 25, 4, "0.25,2", 20),
        new(22, "Cowhand", "Cowhand", false, 1, 2, 6, 1, "3", 25),
    ];

    /// <summary>
    /// Each skill value list needs six entries, for no hearts up to five. Ids must differ in their
    /// last two digits, since FigureOf keeps only those, and customers 13 and 20 refer to 501 and
    /// 503 by number.
    /// </summary>
    public static readonly VipGuest[] Vips =
    [
        new(501, "PopIdol", "Pop Idol", 2, 1, "2,3,3,4,5,6", 100),
        new(502, "Tycoon", "Tycoon", 1, 2, "1.5,1.6,1.8,2,2.2,2.5", 100),
        new(503, "ChefLegend", "Chef Legend", 1, 3, "1.5,1.6,1.8,2,2.2,2.5", 100),
        new(504, "RocketPilot", "Rocket Pilot", 2, 4, "1.5,1.6,1.8,2,2.2,2.5", 100),
        new(505, "Sprinter", "Marathon Champ", 1, 5, "1.5,1.6,1.8,2,2.2,2.5", 100),
        new(506, "Mayor", "Mayor", 1, 6, "1.3,1.4,1.5,1.6,1.8,2", 60),
        new(507, "BargainQueen", "Bargain Queen", 2, 7, "0.1,0.12,0.15,0.18,0.2,0.25", 60),
        new(508, "FoodBlogger", "Food Blogger", 2, 1, "3,4,4,5,6,8", 80),
    ];

    // Shown times that earn hearts 1 to 5; each list by heart level has one entry more.
    private const string Hearts = "1,3,6,10,15";
    /// <summary>
    /// Shared by all VIPs and written to the Multiple column. After 6 showings a VIP has reached
    /// the third threshold in Hearts, so index 3 applies: a multiple of 6 here and 45 seconds in
    /// StaySeconds.
    /// </summary>
    private const string PurchaseMultiples = "3,4,5,6,8,10";
    private const string StaySeconds = "30,35,40,45,50,60";

    // Condition and extra descriptions by kind: the term's suffix and its English text with the parameters the game fills.
    private static readonly (string Name, string English)[] Conditions =
    [
        ("None", "Drops by any time"), ("PlayerLevel", "Comes from player level {Int}"),
        ("Publicity", "Comes once publicity reaches level {Int}"), ("FollowSpecial", "Comes after {String} has visited"),
        ("RebuildLevel", "Comes to the {String}"), ("SpecialVip", "Comes after {String} has visited"),
    ];

    /// <summary>
    /// Indexed by Visitor.Skill. Entry 0 stands for no extra and gets no term, but it must stay so
    /// that the other codes keep their places.
    /// </summary>
    private static readonly (string Name, string English)[] Extras =
    [
        ("None", ""), ("MultipleBuy", "Orders {Int} times"), ("ExtraCoin", "{Int1}% chance to pay {Int2} times more"),
        ("ExtraMedal", "{Int1}% chance to leave {Int2} medals"), ("ExtraContract", "{Int1}% chance to leave {Int2} contracts"),
        ("ExtraDiamond", "{Int1}% chance to leave {Int2} diamonds"),
    ];

    /// <summary>
    /// Indexed by VipGuest.Skill, whose codes start at 1; the blank entry 0 only keeps the index
    /// equal to the code.
    /// </summary>
    private static readonly (string Name, string English)[] VipSkills =
    [
        ("", ""), ("ExtraCustomer", "Brings {Int} more customers along"), ("ExtraPay", "Tips x{Int}"),
        ("WorkstationSpeed", "Every line works x{Int} faster"), ("ElevatorSpeed", "The elevator runs x{Int} faster"),
        ("CustomerSpeed", "Customers are served x{Int} faster"), ("AllSpeed", "Everything runs x{Int} faster"),
        ("LowerCost", "Upgrades cost less while here"),
    ];

    /// <summary>
    /// Conditions are listed from index 0, because "None" has a text of its own. Extras and
    /// VipSkills skip their blank first entry, and since Select counts again from 0 after Skip, i +
    /// 1 restores the real code: the first extra listed is code 1, Customer_Skill_MultipleBuy.
    /// </summary>
    public static IEnumerable<(string Term, string English)> Terms() =>
        Customers.Select(c => (CustomerNameTerm(c), c.DisplayName))
            .Concat(Conditions.Select((c, i) => (ConditionTerm(i), c.English)))
            .Concat(Extras.Skip(1).Select((e, i) => (ExtraTerm(i + 1), e.English)))
            .Concat(Vips.Select(v => (VipNameTerm(v), v.DisplayName)))
            .Concat(VipSkills.Skip(1).Select((v, i) => (VipSkillTerm(i + 1), v.English)));

    private static string CustomerNameTerm(Visitor c) => $"Customer_Name_{c.Key}";

    /// <summary>
    /// A code outside the array throws here, so a new condition needs its entry in Conditions
    /// before a customer can use it.
    /// </summary>
    private static string ConditionTerm(int condition) => $"Customer_Condition_{Conditions[condition].Name}";

    /// <summary>
    /// Code 0 gives an empty string, which leaves the SkillDesc cell blank for customers without an
    /// extra instead of naming a term that Terms does not list.
    /// </summary>
    private static string ExtraTerm(int skill) => skill == 0 ? string.Empty : $"Customer_Skill_{Extras[skill].Name}";

    private static string VipNameTerm(VipGuest v) => $"Vip_Name_{v.Key}";

    private static string VipSkillTerm(int skill) => $"Vip_Skill_{VipSkills[skill].Name}";

    public static IEnumerable<TableFile> All() => [Customer(), Vip()];

    public static int FigureOf(Visitor customer) => CustomerFigureBase + customer.Id;

    /// <summary>
    /// The remainder drops the hundreds of the id, so VIP 501 becomes figure 301 and 508 becomes
    /// 308.
    /// </summary>
    public static int FigureOf(VipGuest vip) => VipFigureBase + (vip.Id % 100);

    public static TableFile Customer()
    {
        var table = new TableFile("Customer", "Customers; Type 2 marks a special customer whose first visit is recorded",
            "Id", "Type", "Sex", "SceneId", "FigureId", "MoveAnim", "StandBy", "Name", "Condition", "ConditionValue",
            "SkillType", "SkillValue", "Weight", "StopAnim", "Icon", "ConditionDesc", "SkillDesc", "Comment");
        foreach (var c in Customers)
        {
            // Condition and skill are each written twice, as the raw code and as the term that
            // describes it, both from the same field so they cannot disagree. The display name
            // goes last, under Comment, while the Name column holds the term.
            table.Row(c.Id, c.Special ? 2 : 1, c.Sex, 0, FigureOf(c), "Customer_Walk", "Customer_Idle", CustomerNameTerm(c),
                c.Condition, c.ConditionValue, c.Skill, c.SkillValue, c.Weight, "Customer_Stop",
                $"U_Image_Customer_{c.Key}", ConditionTerm(c.Condition), ExtraTerm(c.Skill), c.DisplayName);
        }

        return table;
    }

    public static TableFile Vip()
    {
        var table = new TableFile("Vip", "VIP guests; Multiple, Time and SkillValue are listed by heart level, Heart holds the thresholds",
            "Id", "Sex", "Name", "FigureId", "MoveAnim", "IdleAnim", "Multiple", "Time", "SkillType", "SkillValue", "Weight",
            "Heart", "SkillDesc", "Image", "StopAnim", "Comment");
        foreach (var v in Vips)
        {
            // Multiple, Time and Heart are the same constants on each row; only the skill values
            // differ by guest. These lists are single strings with commas inside, so each fills
            // one tab-separated cell.
            table.Row(v.Id, v.Sex, VipNameTerm(v), FigureOf(v), "Vip_Walk", "Vip_Idle", PurchaseMultiples, StaySeconds,
                v.Skill, v.SkillValues, v.Weight, Hearts, VipSkillTerm(v.Skill),
                $"U_Image_Vip_{v.Key}", "Vip_Stop", v.DisplayName);
        }

        return table;
    }
}
