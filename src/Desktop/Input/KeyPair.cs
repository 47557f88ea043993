using Cindervale.Engine.Input;
using Raylib_cs;

namespace Cindervale.Desktop.Input;

/// <summary>A raylib key and the engine key it reports.</summary>
internal readonly record struct KeyPair(KeyboardKey Raylib, Key Engine);
