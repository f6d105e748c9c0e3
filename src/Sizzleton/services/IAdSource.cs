namespace Sizzleton;

/// <summary>Whatever asked for a rewarded video, and pays its reward when the video was watched.</summary>
public interface IAdSource
{
    /// <summary>Every requester acts only on its own placement with <paramref name="played"/> true.</summary>
    void AdEvent(bool played, AdType adType);
}
