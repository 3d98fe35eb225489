namespace Airlift.Playtest;

/// <summary>The states of the game's flow, named like their assets.</summary>
internal enum Stage
{
    Loading,
    Home,
    Intro,
    Play,
    Outro,
    End,
}
