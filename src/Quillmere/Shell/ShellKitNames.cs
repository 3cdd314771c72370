// The main menu still names the kit by its menu-only names.
global using ShellLook = Quillmere.UiKit.UiLook;
global using ShellWidgets = Quillmere.UiKit.UiWidgets;
