using Mazewalk.Engine.Audio;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;

namespace Mazewalk.Game.Audio;

/// <summary>The game's sounds. (For now only the interface sounds; music and the rest come later.)</summary>
public class AudioManager : Singleton<AudioManager>
{
    public float maxVolumeSound = 1f;
    public float maxVolumeMusic = 1f;

    /// <summary>The music's volume, 0 to 1; a value out of range is clamped, not a number keeps the volume.</summary>
    public void ChangeMusicVolume(float value)
    {
        if (float.IsFinite(value)) maxVolumeMusic = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The sounds' volume, 0 to 1; a value out of range is clamped, not a number keeps the volume.</summary>
    public void ChangeSoundVolume(float value)
    {
        if (float.IsFinite(value)) maxVolumeSound = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The music situation in force; None until the game first chooses one.</summary>
    public TypeMusic CurrentTypeMusic { get; private set; } = TypeMusic.None;

    /// <summary>Changes the music situation (exploring, fighting). The playlists come with the music itself.</summary>
    public void PlayBackAudio(TypeMusic typeMusic) => CurrentTypeMusic = typeMusic;

    /// <summary>Plays the interface sound of this kind; <see cref="TypeUISound.None"/> plays nothing.</summary>
    public void PlayUISound(TypeUISound type)
    {
        if (type == TypeUISound.None) return;
        AudioOut.Backend.PlaySound(type.ToString(), maxVolumeSound);
    }

    /// <summary>Plays the sound of a skill kind when it is used or strikes.</summary>
    public void PlaySkillSound(TypeSkill type)
    {
        var clip = type switch
        {
            TypeSkill.SimpleAttack => "simpleAttack",
            TypeSkill.Defend => "defend",
            TypeSkill.Poisoning => "poisoning",
            TypeSkill.Vampire => "vampire",
            TypeSkill.Freeze => "freeze",
            TypeSkill.CritAttack => "critAttak",
            _ => null,
        };
        if (clip == null)
        {
            Main.Managers.LogManager.LogError($"Not have sound skill {type}");
            return;
        }
        AudioOut.Backend.PlaySound(clip, maxVolumeSound);
    }

    /// <summary>Plays the sound that goes with an animation of the game (a level-up, a fight won, coins).</summary>
    public void PlayAnimationSound(TypeAnimationSound type)
    {
        var clip = type switch
        {
            TypeAnimationSound.Go => "goAnimation",
            TypeAnimationSound.Coin => "coin",
            TypeAnimationSound.Fail => "fail",
            TypeAnimationSound.Success => "success",
            TypeAnimationSound.LevelUp => "levelUp",
            TypeAnimationSound.SwordResult => "swordResult",
            TypeAnimationSound.LoseFight => "loseFight",
            TypeAnimationSound.WinFight => "winFight",
            TypeAnimationSound.EffectEndGameWindow => "effectEndGameWindow",
            _ => null,
        };
        if (clip != null) AudioOut.Backend.PlaySound(clip, maxVolumeSound);
    }

    /// <summary>Plays the sound of putting on, taking off, dropping, drinking or eating an item.</summary>
    public void PlayItemSound(TypeItemSound type)
    {
        var clip = type switch
        {
            TypeItemSound.Clothe => "clotheItem",
            TypeItemSound.TakeOff => "takeOffItem",
            TypeItemSound.Drop => "dropItem",
            TypeItemSound.DrinkPotion => "drinkPotion",
            TypeItemSound.EatFood => "eatFood",
            _ => null,
        };
        if (clip != null) AudioOut.Backend.PlaySound(clip, maxVolumeSound);
    }
}
