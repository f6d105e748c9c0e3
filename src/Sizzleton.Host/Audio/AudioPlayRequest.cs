namespace Sizzleton.Host.Audio;

/// <param name="Volume">Starting volume, 0..1.</param>
/// <param name="SpatialBlend">0 = flat, 1 = fully positional; a backend without a listener plays every sound flat.</param>
public readonly record struct AudioPlayRequest(bool Loop, float Volume, float SpatialBlend);
