namespace Sizzleton;

internal static class GenderDraw
{
    /// <summary>A known gender stays; an unknown one becomes female when a draw in [0, 1] is above 0.5, else male.</summary>
    public static Gender Resolve(Gender gender)
    {
        if (gender != Gender.Unkonw)
        {
            return gender;
        }

        return GameEntry.Random.Range(0f, 1f) > 0.5f ? Gender.Famle : Gender.Male;
    }
}
