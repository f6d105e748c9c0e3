namespace Sizzleton;

/// <summary>
/// The activity the game runs inside, which owns ads, the store, analytics and the time away. It is reached by
/// method name with text arguments, and answers later through the bridge's callbacks by name.
/// </summary>
public interface IHostActivity
{
    /// <param name="method">One of the names in <see cref="HostMethods"/>.</param>
    /// <param name="arguments">Texts only; a null stands for the host's own "no value".</param>
    void Call(string method, params string?[] arguments);
}
