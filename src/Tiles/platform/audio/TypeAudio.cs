namespace Tiles.Platform;

/// <summary>Every sound the game plays, by id; the numbers are stable because callers store and pass them as ints.</summary>
public enum TypeAudio
{
    SoundTrue = 0,
    SoundFalse = 1,
    SoundChoice = 2,
    SoundFind = 3,
    SoundRenew = 4,
    SoundClick = 5,
    SoundWin = 6,
    SoundLose = 7,
    SoundBG = 8,
    SoundStar = 9,
    SoundGolds = 10,
    SoundPpcs = 11,
    SoundBonusSpin = 12,
    SoundBG2 = 13,
    SoundBoxMove = 14,
    SoundBoom1 = 15,
    SoundReadyGo = 16,
    SoundClick2 = 17,
    SoundPpcOpen = 18,
    SoundCardSucceeded = 19,
    SoundCardFailure = 20,
}
