using Tombola.Engine.Scenes;

namespace Tombola.Engine.Controls;

/// <summary>
/// A named animation: it moves its node's drawing (scale, opacity) over its length in scaled game time and calls
/// its events at given moments.
/// </summary>
public sealed class AnimationClip(string name, double length)
{
    public string Name { get; } = name;

    public double Length { get; } = length;

    /// <summary>Applies the animation at progress t (0 to 1) to the node.</summary>
    public Action<Node, float>? Apply { get; init; }

    /// <summary>Events, each called once when the animation passes its time.</summary>
    public List<(double At, Action<Node> Call)> Events { get; } = [];
}

/// <summary>
/// Fires animation triggers by name. Every trigger fired is recorded, so tests can see what was asked for; a
/// trigger with a clip of that name plays it. It is updated only while a clip plays.
/// </summary>
public sealed class Animator : Component, IUpdatable
{
    private readonly Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);
    private readonly List<string> fired = [];
    private AnimationClip? playing;
    private double elapsed;
    private int nextEvent;

    public IReadOnlyList<string> FiredTriggers => fired;

    /// <summary>A clip played each time the node is shown.</summary>
    public string? PlayOnShow { get; set; }

    public string? Playing => playing?.Name;

    public Animator AddClip(AnimationClip clip)
    {
        clips[clip.Name] = clip;
        return this;
    }

    public void SetTrigger(string name)
    {
        fired.Add(name);
        if (clips.TryGetValue(name, out var clip))
        {
            Play(clip);
        }
    }

    protected internal override void Awake()
    {
        if (playing is null)
        {
            UpdatesOn = false;
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayOnShow is { } name && clips.TryGetValue(name, out var clip))
        {
            Play(clip);
        }
    }

    void IUpdatable.Update()
    {
        if (playing is not { } clip)
        {
            return;
        }

        elapsed += World.Clock.DeltaTime;
        var t = clip.Length > 0 ? (float)Math.Clamp(elapsed / clip.Length, 0, 1) : 1f;
        clip.Apply?.Invoke(Node, t);
        while (nextEvent < clip.Events.Count && elapsed + 1e-9 >= clip.Events[nextEvent].At)
        {
            clip.Events[nextEvent++].Call(Node);
            if (playing != clip)
            {
                return;
            }
        }

        if (elapsed >= clip.Length && nextEvent >= clip.Events.Count)
        {
            playing = null;
            UpdatesOn = false;
            Node.VisualScale = 1f;
            Node.VisualAlpha = 1f;
        }
    }

    private void Play(AnimationClip clip)
    {
        playing = clip;
        UpdatesOn = true;
        elapsed = 0;
        nextEvent = 0;
        clip.Events.Sort((a, b) => a.At.CompareTo(b.At));
        clip.Apply?.Invoke(Node, 0f);
    }
}
