/*
 * Keeps shown panels on a stack, so that closing the current one brings back the one beneath it.
 * ShowPanel makes a panel current, attaches the handlers and pushes it. When that panel raises
 * onPanelClosed, OnPanelClosed pops the stack and shows the entry now on top. The current panel
 * and the stack must change together, since the closing handler pops without looking at what it
 * removes.
 */
namespace Flagfall.Game;

/// <summary>The index into <see cref="PanelController.panels"/>.</summary>
public enum PanelType { Setting, Rate, Pause, Menu, Shop, Message, YesNo, Gift, DailyGift, WinGame, GameOver, BoostItem, NotEnoughCoin }

/// <summary>What showing a panel does to the one that is current.</summary>
public enum PanelShow { DONT_SHOW_IF_OTHERS_SHOWING, REPLACE_CURRENT, OVER_CURRENT, SHOW_PREVIOUS }

/// <summary>A <see cref="MyPanel"/> that wants initialising.</summary>
public interface MyPanelInterface
{
    void Init();
}

/// <summary>The older way of stacking panels. The game's dialogs are all <see cref="Panel"/>s and do not go through it.</summary>
public sealed class PanelController : Component
{
    static readonly PerRun<bool> Showing = new();

    public MyPanel?[] panels = [];
    readonly Stack<MyPanel> panelsStack = [];
    MyPanel? currentPanel;

    public static PanelController? instance => Instances.Find<PanelController>();

    public static bool showingPanel
    {
        get => Showing.Value;
        set => Showing.Value = value;
    }

    public bool IsPanelShowing => currentPanel is not null;

    /// <summary>
    /// An index outside the array gives null, as an empty slot does, and showing by type then does
    /// nothing.
    /// </summary>
    public MyPanel? GetPanel(PanelType type) => panels.ElementAtOrDefault((int)type);

    public void ShowPanel(PanelType type, PanelShow option)
    {
        if (GetPanel(type) is { } panel)
        {
            ShowPanel(panel, option);
        }
    }

    public void ShowPanel(MyPanel panel, PanelShow option)
    {
        if (IsPanelShowing && option == PanelShow.DONT_SHOW_IF_OTHERS_SHOWING)
        {
            return;
        }

        if (option == PanelShow.REPLACE_CURRENT)
        {
            CloseCurrentPanel();
        }

        currentPanel = panel;
        // A panel coming back through SHOW_PREVIOUS is still on the stack with its onPanelClosed
        // handler attached; pushing and subscribing again would make one close count twice.
        if (option != PanelShow.SHOW_PREVIOUS)
        {
            panel.onPanelOpened += OnPanelOpened;
            panel.onPanelClosed += OnPanelClosed;
            panelsStack.Push(panel);
        }

        panel.Show();
    }

    public void CloseCurrentPanel() => currentPanel?.Close();

    public void OnPanelOpened(MyPanel panel) => currentPanel?.onPanelOpened -= OnPanelOpened;

    public void OnPanelClosed(MyPanel panel)
    {
        if (panel != currentPanel)
        {
            return;
        }

        panel.onPanelClosed -= OnPanelClosed;
        currentPanel = null;
        panelsStack.TryPop(out _);
        if (panelsStack.TryPeek(out var previous))
        {
            ShowPanel(previous, PanelShow.SHOW_PREVIOUS);
        }
    }

    protected override void OnCreate()
    {
        if (Instances.Claim(this))
        {
            // OfType drops empty slots as well as panels that do not implement the interface.
            panels.OfType<MyPanelInterface>().ToList().ForEach(panel => panel.Init());
        }
    }
}
