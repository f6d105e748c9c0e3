namespace Sizzleton.DataGen;

/// <summary>One production line of the restaurant: the burger it makes and what goes into it.</summary>
/// <param name="DisplayName">English name, written beside the row for the translators.</param>
/// <param name="BottomBun">Bottom bun sprite.</param>
/// <param name="TopBun">Top bun sprite.</param>
/// <param name="Patty">Patty sprite.</param>
/// <param name="Sauce">Sauce sprite, added from the fourth look on.</param>
/// <param name="Fillings">Three fillings, added one by one as the line levels up.</param>
public sealed record BurgerLine(
    string DisplayName,
    string BottomBun,
    string TopBun,
    string Patty,
    string Sauce,
    string[] Fillings);
