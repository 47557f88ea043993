namespace Cindervale.Desktop.Audio;

/// <summary>One voice of the raylib back end as raylib has it: the clip, whether it sounds now, and the volume it was given.</summary>
internal readonly record struct VoiceState(string ClipName, bool Sounding, float Volume);
