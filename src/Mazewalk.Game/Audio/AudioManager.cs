using System.Collections;
using Mazewalk.Engine.Audio;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Routines;
using Mazewalk.Game.Data.Constants;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Main.Managers;
using Mazewalk.Game.Systems.Save;

namespace Mazewalk.Game.Audio;

/// <summary>
/// Plays all music and sound effects. The music runs on one source and changes with the game's
/// situation (exploring, fighting, main menu): each change into exploring or fighting takes the next
/// track of that situation's playlist, fading the old track out and the new one in. Sound effects run
/// on a small pool of sources; a request takes the first free source, or the first one when all are busy.
/// Callers ask by kind; the clips come from the designers' sound table.
/// </summary>
public class AudioManager : Singleton<AudioManager>
{
    public const float stepChangeVolume = 0.05f;
    public const float timeStepChangeVolume = 0.05f;
    /// <summary>Sound effects that can sound at once.</summary>
    public const int SoundSourceCount = 8;

    // A fade step lands on 0 or on the target within float rounding; closer than this counts as there.
    private const float VolumeEpsilon = 1e-4f;

    private readonly SoundTable? givenTable;
    private readonly HashSet<string> reportedEmpty = new(StringComparer.Ordinal);
    private Routine? musicRoutine;

    public IAudioSource mainAudio = null!;
    public IAudioSource[] soundAudios = Array.Empty<IAudioSource>();

    public AudioClip? mainMenuAudio;
    public AudioClip[] simpleAudios = Array.Empty<AudioClip>();
    public AudioClip[] fightAudios = Array.Empty<AudioClip>();
    public AudioClip[] clickButton = Array.Empty<AudioClip>();
    public AudioClip? steps, moreInfo, clickButtonDo, showSkill, scaleSkill;
    public AudioClip? clotheItem, takeOffItem, dropItem, drinkPotion, eatFood;
    public AudioClip? playerHit, insectHit;
    public AudioClip[] humanoidHits = Array.Empty<AudioClip>();
    public AudioClip? playerAttack, insectAttack, humanoidAttack;
    public AudioClip? goAnimation, coin, fail, success, levelUp, swordResult, loseFight, winFight, effectEndGameWindow;
    public AudioClip? simpleAttack, defend, poisoning, vampire, freeze, critAttak;

    public AudioClip? currentSoundClip;
    public AudioClip? currentMusicClip;
    public TypeMusic currentTypeMusic = TypeMusic.None;
    public int counterSimpleMusic;
    public int counterFightMusic;
    public int numberButtonClick;
    public int countButtonClick;
    public float maxVolumeMusic = 0.5f;
    public float maxVolumeSound = 1f;

    /// <summary>The clips of the shipped sound table (content/Data/Sounds.json).</summary>
    public AudioManager() : base(nameof(AudioManager)) { }

    /// <summary>The clips of the given table (tests and tools).</summary>
    public AudioManager(SoundTable table) : this() => givenTable = table;

    /// <summary>The music situation in force; None until the game first chooses one.</summary>
    public TypeMusic CurrentTypeMusic => currentTypeMusic;

    public override void AfterAwaik()
    {
        if (!IsInstance) return;
        var table = givenTable ?? SoundTable.Load(ContentPaths.Data);
        PlaceClips(table);
        var backend = AudioOut.Backend;
        mainAudio = backend.CreateMusicSource("music");
        mainAudio.Loop = true;
        soundAudios = Enumerable.Range(1, SoundSourceCount).Select(i => backend.CreateSoundSource("sound " + i)).ToArray();
        countButtonClick = clickButton.Length - 1;
        ChangeSoundVolume(maxVolumeSound);
        LoadSaveManager.OnLoad += ApplyStoredVolumes;
        Tree!.ButtonClickedEvent += PlayButtonClick;
        // The music the game opens with, until it first chooses the music of a room.
        mainAudio.Volume = maxVolumeMusic;
        mainAudio.Clip = mainMenuAudio;
        mainAudio.Play();
    }

    protected override void OnDestroy()
    {
        LoadSaveManager.OnLoad -= ApplyStoredVolumes;
        if (Tree != null) Tree.ButtonClickedEvent -= PlayButtonClick;
        if (IsInstance) mainAudio?.Stop();
        base.OnDestroy();
    }

    // Every button of the game clicks, whatever it is made of; one that should not says so in its soundClick.
    private void PlayButtonClick(Engine.Widgets.Button button) => PlayUISound(UI.Buttons.ButtonMy.ClickSoundOf(button));

    private void ApplyStoredVolumes()
    {
        LoadSaveManager.OnLoad -= ApplyStoredVolumes;
        ChangeMusicVolume(LoadSaveManager.LoadVolumeMusic);
        ChangeSoundVolume(LoadSaveManager.LoadVolumeSounds);
    }

    // ---- volumes ----

    public void ChangeMusicVolume(float value)
    {
        maxVolumeMusic = ValidVolume(value, StaticData.DEFAULT_MUSIC_VOLUME);
        if (mainAudio != null) mainAudio.Volume = maxVolumeMusic;
    }

    public void ChangeSoundVolume(float value)
    {
        maxVolumeSound = ValidVolume(value, StaticData.DEFAULT_SOUND_VOLUME);
        foreach (var source in soundAudios) source.Volume = maxVolumeSound;
    }

    // A volume from a hand-edited save may be anything: out of range is clamped, not a number is the default.
    private static float ValidVolume(float value, float fallback) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : fallback;

    // ---- music ----

    /// <summary>Changes the music situation; the same situation again changes nothing.</summary>
    public void PlayBackAudio(TypeMusic typeMusic)
    {
        if (typeMusic == currentTypeMusic) return;
        switch (typeMusic)
        {
            case TypeMusic.MainMenu:
                currentMusicClip = mainMenuAudio;
                break;
            case TypeMusic.Simple:
                currentMusicClip = NextOf(simpleAudios, ref counterSimpleMusic, nameof(simpleAudios));
                break;
            case TypeMusic.Fight:
                currentMusicClip = NextOf(fightAudios, ref counterFightMusic, nameof(fightAudios));
                break;
            default:
                return;
        }
        currentTypeMusic = typeMusic;
        StartMusic();
    }

    private AudioClip? NextOf(AudioClip[] playlist, ref int counter, string listName)
    {
        if (playlist.Length == 0)
        {
            ReportEmpty(listName);
            return null;
        }
        if (counter < 0 || counter >= playlist.Length) counter = 0;
        var clip = playlist[counter];
        counter = counter + 1 >= playlist.Length ? 0 : counter + 1;
        return clip;
    }

    // One music routine at a time: a change cancels the running one and goes on from the volume it left.
    private void StartMusic()
    {
        musicRoutine?.Stop();
        musicRoutine = null;
        var routine = mainAudio.IsPlaying ? CoChangeMusic() : CoPlayMusic();
        if (GameHost.Current is { } host && Tree != null) musicRoutine = host.StartRoutine(this, routine);
        else
        {
            mainAudio.Clip = currentMusicClip;
            mainAudio.Volume = maxVolumeMusic;
            mainAudio.Play();
        }
    }

    private IEnumerator CoChangeMusic()
    {
        var wait = new WaitForSeconds(timeStepChangeVolume);
        while (mainAudio.Volume > VolumeEpsilon)
        {
            mainAudio.Volume = Math.Max(0f, mainAudio.Volume - stepChangeVolume);
            yield return wait;
        }
        yield return CoPlayMusic();
    }

    private IEnumerator CoPlayMusic()
    {
        mainAudio.Clip = currentMusicClip;
        mainAudio.Play();
        var wait = new WaitForSeconds(timeStepChangeVolume);
        while (mainAudio.Volume < maxVolumeMusic - VolumeEpsilon)
        {
            mainAudio.Volume = Math.Min(maxVolumeMusic, mainAudio.Volume + stepChangeVolume);
            yield return wait;
        }
        mainAudio.Volume = maxVolumeMusic;
        musicRoutine = null;
    }

    // ---- sounds ----

    /// <summary>Plays a clip on the first free sound source, or on the first source when all are busy.</summary>
    public void PlaySound(AudioClip? audio)
    {
        if (audio == null) return;
        if (soundAudios.Length == 0)
        {
            ReportEmpty(nameof(soundAudios));
            return;
        }
        currentSoundClip = audio;
        var source = soundAudios.FirstOrDefault(s => !s.IsPlaying) ?? soundAudios[0];
        source.Clip = audio;
        source.Play();
    }

    public void PlayUISound(TypeUISound type)
    {
        switch (type)
        {
            case TypeUISound.ButtonClick: PlayButtonClick(); break;
            case TypeUISound.InfoPanel: PlaySound(moreInfo); break;
            case TypeUISound.ButtonDo: PlaySound(clickButtonDo); break;
            case TypeUISound.Steps: PlaySound(steps); break;
            case TypeUISound.ShowSkill: PlaySound(showSkill); break;
            case TypeUISound.ScaleSkill: PlaySound(scaleSkill); break;
        }
    }

    // The clicks take turns, so a run of taps does not sound like one clip over and over.
    private void PlayButtonClick()
    {
        if (clickButton.Length == 0)
        {
            ReportEmpty(nameof(clickButton));
            return;
        }
        if (numberButtonClick < 0 || numberButtonClick > countButtonClick) numberButtonClick = 0;
        PlaySound(clickButton[numberButtonClick]);
        numberButtonClick = numberButtonClick + 1 > countButtonClick ? 0 : numberButtonClick + 1;
    }

    public void PlayHitSound(TypeHitSound type)
    {
        switch (type)
        {
            case TypeHitSound.Player: PlaySound(playerHit); break;
            case TypeHitSound.Insect: PlaySound(insectHit); break;
            case TypeHitSound.Humanoid:
                if (humanoidHits.Length == 0) ReportEmpty(nameof(humanoidHits));
                else PlaySound(humanoidHits[GameRandom.CosmeticRange(0, humanoidHits.Length)]);
                break;
        }
    }

    public void PlayAttackSound(TypeAttackSound type) => PlaySound(type switch
    {
        TypeAttackSound.Player => playerAttack,
        TypeAttackSound.Insect => insectAttack,
        TypeAttackSound.Humanoid => humanoidAttack,
        _ => null,
    });

    /// <summary>Plays the sound of putting on, taking off, dropping, drinking or eating an item.</summary>
    public void PlayItemSound(TypeItemSound type) => PlaySound(type switch
    {
        TypeItemSound.Clothe => clotheItem,
        TypeItemSound.TakeOff => takeOffItem,
        TypeItemSound.Drop => dropItem,
        TypeItemSound.DrinkPotion => drinkPotion,
        TypeItemSound.EatFood => eatFood,
        _ => null,
    });

    /// <summary>Plays the sound that goes with an animation of the game (a level-up, a fight won, coins).</summary>
    public void PlayAnimationSound(TypeAnimationSound type) => PlaySound(type switch
    {
        TypeAnimationSound.Go => goAnimation,
        TypeAnimationSound.Coin => coin,
        TypeAnimationSound.Fail => fail,
        TypeAnimationSound.Success => success,
        TypeAnimationSound.LevelUp => levelUp,
        TypeAnimationSound.SwordResult => swordResult,
        TypeAnimationSound.LoseFight => loseFight,
        TypeAnimationSound.WinFight => winFight,
        TypeAnimationSound.EffectEndGameWindow => effectEndGameWindow,
        _ => null,
    });

    /// <summary>Plays the sound of a skill kind when it is used or strikes.</summary>
    public void PlaySkillSound(TypeSkill type)
    {
        var clip = type switch
        {
            TypeSkill.SimpleAttack => simpleAttack,
            TypeSkill.Defend => defend,
            TypeSkill.Poisoning => poisoning,
            TypeSkill.Vampire => vampire,
            TypeSkill.Freeze => freeze,
            TypeSkill.CritAttack => critAttak,
            _ => null,
        };
        if (clip == null)
        {
            LogManager.LogError($"Not have sound skill {type}");
            return;
        }
        PlaySound(clip);
    }

    private void ReportEmpty(string listName)
    {
        if (reportedEmpty.Add(listName)) DebugConsole.LogWarning($"The sound table has no clips for {listName}: those sounds are skipped.");
    }

    private void PlaceClips(SoundTable t)
    {
        mainMenuAudio = Clip(t.mainMenuAudio);
        simpleAudios = Clips(t.simpleAudios);
        fightAudios = Clips(t.fightAudios);
        clickButton = Clips(t.clickButton);
        steps = Clip(t.steps); moreInfo = Clip(t.moreInfo); clickButtonDo = Clip(t.clickButtonDo);
        showSkill = Clip(t.showSkill); scaleSkill = Clip(t.scaleSkill);
        clotheItem = Clip(t.clotheItem); takeOffItem = Clip(t.takeOffItem); dropItem = Clip(t.dropItem);
        drinkPotion = Clip(t.drinkPotion); eatFood = Clip(t.eatFood);
        playerHit = Clip(t.playerHit); insectHit = Clip(t.insectHit); humanoidHits = Clips(t.humanoidHits);
        playerAttack = Clip(t.playerAttack); insectAttack = Clip(t.insectAttack); humanoidAttack = Clip(t.humanoidAttack);
        goAnimation = Clip(t.goAnimation); coin = Clip(t.coin); fail = Clip(t.fail); success = Clip(t.success);
        levelUp = Clip(t.levelUp); swordResult = Clip(t.swordResult); loseFight = Clip(t.loseFight);
        winFight = Clip(t.winFight); effectEndGameWindow = Clip(t.effectEndGameWindow);
        simpleAttack = Clip(t.simpleAttack); defend = Clip(t.defend); poisoning = Clip(t.poisoning);
        vampire = Clip(t.vampire); freeze = Clip(t.freeze); critAttak = Clip(t.critAttak);
    }

    private static AudioClip? Clip(string? name) => string.IsNullOrWhiteSpace(name) ? null : new AudioClip(name);
    private static AudioClip[] Clips(List<string> names) => names.Select(n => new AudioClip(n)).ToArray();
}
