using Sizzleton.Host.Audio;
using Sizzleton.Host.Input;
using Sizzleton.Host.Rendering;

namespace Sizzleton.Host.Runtime;

/// <summary>The devices a host runs on: a window, GPU and sound card on the desktop, stand-ins when headless.</summary>
public sealed record GameHostBackends(IFrameClock Clock, IRenderBackend Renderer, IInputSource Input, IAudioBackend Audio);
