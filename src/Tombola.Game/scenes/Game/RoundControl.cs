using Tombola.Engine.Audio;
using Tombola.Engine.Input;
using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;
using Tombola.Game.Round;

namespace Tombola.Game.Scenes.Game;

/// <summary>
/// The player's control of the round: the pause, help and Leave overlays, and the round screen's keys. While any
/// overlay shows the game clock is stopped, so no call, strike, banner or wheel moves, and a round resumed goes
/// on exactly as it would have; leaving the screen lifts the pause. Once the round has ended, and whenever an
/// overlay shows, keys do nothing to the round. A key held down acts once; only the arrows repeat. Tab is never
/// taken here: it moves the focus over whatever shows, an overlay's buttons included, and so do the arrows while
/// an overlay shows.
/// </summary>
internal sealed class RoundControl : Component, IKeyHandler
{
    public RoundOverlays.Pause Pause = null!;
    public RoundOverlays.Help Help = null!;
    public RoundOverlays.LeaveConfirmation Leave = null!;
    public CellFocus Cells = null!;
    public Node ResultPanel = null!;

    private readonly List<(AudioMixer Mixer, float Db)> mutedFrom = [];

    public bool IsMuted => mutedFrom.Count > 0;

    /// <summary>Raised when the round's sound goes off or comes back.</summary>
    public event Action<bool>? MuteChanged;

    private bool RoundOver => ResultPanel.ActiveSelf || World.Registered<GameplayManager>() is { IsFinesh: true };

    public void OpenPause() => Show(Pause.Overlay);

    public void ClosePause() => Hide(Pause.Overlay);

    public void OpenHelp() => Show(Help.Overlay);

    public void OpenLeave() => Show(Leave.Overlay);

    public void Stay() => Leave.Question.Answer();

    public bool OnKey(KeyPress press)
    {
        var key = press.Key;

        // Tab is never a round key: it moves the screen's focus, which is how an overlay's buttons are reached.
        if (key == Key.Tab)
        {
            return false;
        }

        if (press.IsRepeat && key is not (Key.Left or Key.Right or Key.Up or Key.Down))
        {
            return true;
        }

        // Over an overlay the arrows, like Tab, move the focus between its buttons; the cards beneath do not move.
        if (key is Key.Left or Key.Right or Key.Up or Key.Down
            && (Leave.Overlay.ActiveSelf || Help.Overlay.ActiveSelf || Pause.Overlay.ActiveSelf))
        {
            return false;
        }

        if (Leave.Overlay.ActiveSelf)
        {
            if (key == Key.Escape)
            {
                Stay();
            }

            return true;
        }

        if (Help.Overlay.ActiveSelf)
        {
            if (key is Key.Escape or Key.H or Key.F1)
            {
                Hide(Help.Overlay);
            }

            return true;
        }

        if (Pause.Overlay.ActiveSelf)
        {
            if (key is Key.Escape or Key.P or Key.Space)
            {
                ClosePause();
            }

            return true;
        }

        if (RoundOver)
        {
            return false;
        }

        switch (key)
        {
            case Key.P or Key.Space or Key.Escape:
                OpenPause();
                return true;
            case Key.H or Key.F1:
                OpenHelp();
                return true;
            case Key.R:
                ReplayLastCall();
                return true;
            case Key.M:
                ToggleMute();
                return true;
            default:
                return Cells.OnKey(key);
        }
    }

    protected override void Awake()
    {
        World.Input.WindowLeftChanged += OnWindowLeft;
        Pause.Resume.Click += ClosePause;
        Pause.Leave.Click += OpenLeave;
        Leave.Question.Cancelled += Refresh;
        Help.Close.Click += () => Hide(Help.Overlay);
        HomeButton.Bind(Leave.Leave);
    }

    protected override void OnDestroy()
    {
        World.Input.WindowLeftChanged -= OnWindowLeft;
        World.Clock.Paused = false;
        Unmute();
    }

    /// <summary>
    /// A window left in the middle of a round (or a replay) pauses it as P does, unless the setting is off;
    /// resuming is the player's. Over another overlay, whose pause already holds, or once the round has ended,
    /// nothing changes.
    /// </summary>
    private void OnWindowLeft(bool left)
    {
        if (left && AutoPauseSetting.IsOn(World.Preferences) && !Pause.Overlay.ActiveSelf && !Help.Overlay.ActiveSelf && !Leave.Overlay.ActiveSelf)
        {
            OpenPause();
        }
    }

    private void Show(Node overlay)
    {
        if (RoundOver && overlay != Leave.Overlay)
        {
            return;
        }

        overlay.SetActive(true);
        Refresh();
    }

    private void Hide(Node overlay)
    {
        overlay.SetActive(false);
        Refresh();
    }

    private void Refresh() =>
        World.Clock.Paused = Pause.Overlay.ActiveSelf || Help.Overlay.ActiveSelf || Leave.Overlay.ActiveSelf;

    private void ReplayLastCall()
    {
        if (World.Registered<GameplayManager>() is { list.Count: > 0 } round)
        {
            soundManager.instanse.playsoundNumberClip(round.list[^1]);
        }
    }

    /// <summary>
    /// Silences the two mixers for the rest of the round, or gives them back their volumes; the stored volumes
    /// stay. M and the top bar's mute button; nothing once the round has ended or while an overlay shows.
    /// </summary>
    public void ToggleMute()
    {
        if (RoundOver || Pause.Overlay.ActiveSelf || Help.Overlay.ActiveSelf || Leave.Overlay.ActiveSelf)
        {
            return;
        }

        if (IsMuted)
        {
            Unmute();
            MuteChanged?.Invoke(false);
            return;
        }

        foreach (var mixer in new[] { Mixers.Sound(World), Mixers.Music(World) })
        {
            mutedFrom.Add((mixer, mixer.VolumeDb));
            mixer.SetFloat(mixer.VolumeParameter, AudioMixer.SilentDb);
        }

        MuteChanged?.Invoke(true);
    }

    private void Unmute()
    {
        foreach (var (mixer, db) in mutedFrom)
        {
            mixer.SetFloat(mixer.VolumeParameter, db);
        }

        mutedFrom.Clear();
    }
}
