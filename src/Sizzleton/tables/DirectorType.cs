/*
 * Names the director kinds; DRSkill looks up Human, Training and Recruitment bonuses by them.
 */
namespace Sizzleton;

public enum DirectorType
{
    Production = 1,
    Transportation = 2,
    Lobby = 3,
    Offline = 4,
    Human = 5,
    Training = 6,
    Operation = 7,
    Recruitment = 8,
}
