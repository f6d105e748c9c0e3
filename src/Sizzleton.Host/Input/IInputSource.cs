namespace Sizzleton.Host.Input;

/// <summary>Where the input system reads the devices from once per frame: the window, or a test's injector.</summary>
public interface IInputSource
{
    InputSnapshot Poll();
}
