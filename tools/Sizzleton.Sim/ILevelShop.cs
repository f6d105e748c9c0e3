namespace Sizzleton.Sim;

/// <summary>Where the bot buys levels: the same operations the level-up panel performs when the player presses Up.</summary>
public interface ILevelShop
{
    /// <summary>The next level of a station, or null at the top level or when the station is not on the floor.</summary>
    LevelOffer? NextLevel(GameScene scene, LevelKind kind, int burgerType = 0);

    /// <summary>
    /// The level after the one <paramref name="offer"/> reaches, or null at the top, whether or not the offer was bought
    /// yet: the floor hears of a purchase on its next frame, so until then <see cref="NextLevel"/> still offers the
    /// level bought.
    /// </summary>
    LevelOffer? NextAfter(LevelOffer offer);

    /// <summary>
    /// Spends the coins, stores the level the offer reaches and tells the floor; false (and nothing spent) when the
    /// coins fall short.
    /// </summary>
    bool Buy(LevelOffer offer);
}
