namespace Tombola.Engine.Audio;

/// <summary>
/// An audio mixer with named exposed parameters. Its volume parameter, in decibels (0 full, -80 silent), sets the
/// volume of every source routed to it.
/// </summary>
public sealed class AudioMixer
{
    public const float SilentDb = -80f;

    private readonly Dictionary<string, float> parameters = new(StringComparer.Ordinal);

    public AudioMixer(string name, string volumeParameter)
    {
        Name = name;
        VolumeParameter = volumeParameter;
        parameters[volumeParameter] = 0f;
    }

    public string Name { get; }

    /// <summary>The exposed parameter that holds the mixer's volume in decibels.</summary>
    public string VolumeParameter { get; }

    public float VolumeDb => parameters[VolumeParameter];

    public IReadOnlyDictionary<string, float> Parameters => parameters;

    public event Action<AudioMixer>? Changed;

    /// <summary>Sets an exposed parameter; returns false when the mixer exposes no parameter of that name.</summary>
    public bool SetFloat(string name, float value)
    {
        if (!parameters.ContainsKey(name) || !float.IsFinite(value))
        {
            return false;
        }

        parameters[name] = value;
        Changed?.Invoke(this);
        return true;
    }
}
