/*
 * Carries what the player does in the window to the engine's input and to the world. ConnectInput,
 * called from Initialize, starts the event watch; from then on Update empties the queue through
 * Handle, on the game's thread, before it steps the world. Handle sorts events by type, and passes
 * key presses to Press and window changes to its overload.
 */
namespace Talvenor.Desktop;

sealed partial class DesktopHost
{
    sealed class SystemClipboard : Clipboard
    {
        public override string Text { get => Sdl.ReadClipboard(); set => Sdl.WriteClipboard(value); }
    }

    static void ConnectInput()
    {
        Input.Current.Clipboard = new SystemClipboard();
        World.Provide<ILinkService>(new SystemLinks());
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        WindowEvents.Start();
    }

    static void Press(in Sdl.Event press)
    {
        // Holding Escape goes back once: its repeats match no branch here, as ToEditKey gives null
        // for them. The edit keys do repeat.
        if (press.Key == Sdl.Keycode.Escape && press.Repeat == 0) Input.Current.Back();
        else if (press.Key == Sdl.Keycode.V && press.IsShortcut) Input.Current.Paste();
        else if (ToEditKey(press.Key) is { } key) Input.Current.Key(key);
    }

    static EditKey? ToEditKey(Sdl.Keycode key) => key switch
    {
        Sdl.Keycode.Backspace => EditKey.Backspace,
        Sdl.Keycode.Delete => EditKey.Delete,
        Sdl.Keycode.Left => EditKey.Left,
        Sdl.Keycode.Right => EditKey.Right,
        Sdl.Keycode.Home => EditKey.Home,
        Sdl.Keycode.End => EditKey.End,
        Sdl.Keycode.Enter or Sdl.Keycode.KeypadEnter => EditKey.Enter,
        _ => null,
    };

    void Handle(in Sdl.Event happened)
    {
        var input = Input.Current;
        // Worked out for every event, but X and Y share their bytes with other events' fields, so
        // the point means something only in the motion and button cases.
        var point = Box.ToWorld(happened.X, happened.Y);
        switch (happened.Type)
        {
            case Sdl.EventType.Window: Handle(happened.Change); break;
            case Sdl.EventType.MouseMotion: input.PointerMove(point); break;
            case Sdl.EventType.MouseDown when happened.IsLeftButton: input.PointerDown(point); break;
            case Sdl.EventType.MouseUp when happened.IsLeftButton: input.PointerUp(point); break;
            case Sdl.EventType.MouseWheel: input.Wheel(happened.Wheel); break;
            case Sdl.EventType.TextInput: input.Type(WindowEvents.TextOf(happened)); break;
            case Sdl.EventType.KeyDown: Press(happened); break;
        }
    }

    void Handle(Sdl.WindowChange change)
    {
        switch (change)
        {
            case Sdl.WindowChange.Minimised: SetMinimised(true); break;
            // A minimised window may come back maximised. SetMinimised ignores a change to the
            // state it already has.
            case Sdl.WindowChange.Restored or Sdl.WindowChange.Maximised: SetMinimised(false); break;
            case Sdl.WindowChange.MouseLeft: Input.Current.PointerLeave(); break;
            case Sdl.WindowChange.FocusGained: m_world.FocusChanged.Raise(true); break;
            case Sdl.WindowChange.FocusLost:
                Input.Current.CancelPointer();
                m_world.FocusChanged.Raise(false);
                break;
        }
    }
}
