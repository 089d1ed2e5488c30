using System.Collections;
using Marrowvale.Engine;
using Marrowvale.Engine.Audio;
using Marrowvale.Engine.Resources;

namespace Marrowvale;

/// <summary>Sounds and music by key, through "sound_config", with the two saved switches.</summary>
public sealed partial class SoundManager : SingletonMono<SoundManager>
{
    string? soundEnableString;
    string? musicEnableString;
    AudioSource? bgMusicSound;
    AudioSource? effectSound;

    public AudioSource? MusicSource => bgMusicSound;

    public AudioSource? LastEffect => effectSound;

    public bool soundEnable
    {
        get => StringUtils.isNull(soundEnableString ??= DataManager.GetString(DataKey.SET_SOUND_STATUS));
        set
        {
            soundEnableString = value ? "0" : "1";
            DataManager.SetString(DataKey.SET_SOUND_STATUS, soundEnableString, SaveDataType.STRING);
            if (!value)
                StopSound();
        }
    }

    public bool musicEnable
    {
        get => StringUtils.isNull(musicEnableString ??= DataManager.GetString(DataKey.SET_MUSIC_STATUS));
        set
        {
            musicEnableString = value ? "0" : "1";
            DataManager.SetString(DataKey.SET_MUSIC_STATUS, musicEnableString, SaveDataType.STRING);
        }
    }

    public void PlaySound(string str, bool isBgMusic)
    {
        if (!soundEnable || (bgMusicSound != null && bgMusicSound.volumeLevel <= 0))
            return;
        var row = ConfigManager.GetConfig("sound_config")?.findByKey(str);
        if (row != null)
            str = row.getField("res");
        if (str.Length < 6 || !str.StartsWith("Sound/", StringComparison.Ordinal))
            str = "Sound/" + str;
        PlayAudioClip(LoadClip(str), isBgMusic);
    }

    /// <summary>
    /// The clip at a resource path such as "Sound/hit", or none when there is no such file. The content store keeps
    /// each clip for the run (the desktop window loads every sound ahead), so nothing is kept here.
    /// </summary>
    public AudioClip? LoadClip(string path)
    {
        try
        {
            var clip = ContentStore.Of(World).LoadClip(path);
            if (clip == null)
                ShowLog.Log("---Resources load Failue : " + path);
            return clip;
        }
        catch (InvalidDataException e)
        {
            ShowLog.LogColor("---Resources load Exception--" + e.Message, ShowLog.ColorPurple);
            return null;
        }
    }

    public void PlayAudioClip(AudioClip? clip, bool isBgMusic)
    {
        if (clip == null)
            return;
        AudioSource source;
        if (isBgMusic)
        {
            bgMusicSound?.Stop();
            bgMusicSound ??= Node.AddComponent<AudioSource>();
            source = bgMusicSound;
        }
        else
        {
            source = Node.AddComponent<AudioSource>();
            effectSound = source;
            StartTask(RemoveWhenPlayed(source, (float)clip.Length));
        }
        source.clip = clip;
        source.minDistance = 1;
        source.maxDistance = 50;
        source.loop = isBgMusic;
        source.Play();
    }

    IEnumerator RemoveWhenPlayed(AudioSource source, float seconds)
    {
        yield return Wait.Seconds(seconds);
        Node.DestroyComponent(source);
    }

    public void StopSound() => bgMusicSound?.Stop();

    public void PlayShopSound() => PlaySound("bgm_shop", true);

    /// <summary>Back from a shop: the village's music, or the running chapter's.</summary>
    public void StopShopSound()
    {
        StopSound();
        PlaySound(BattleMusic.CurrentKey(), true);
    }

    /// <summary>The number of effect sources playing now.</summary>
    public int EffectSourceCount => Node.GetComponents<AudioSource>().Count(s => s != bgMusicSound && s.Alive);
}

/// <summary>Which music plays in the village or in the running battle.</summary>
public static partial class BattleMusic
{
    /// <summary>"mainscene" in the village; "s_" and 100 plus the chapter while a battle runs.</summary>
    public static string CurrentKey() =>
        RunningChapter() is int chap ? "s_" + (100 + chap).ToString(Inv.Culture) : "mainscene";

    static partial void FindRunningChapter(ref int? chapter);

    static int? RunningChapter()
    {
        int? chap = null;
        FindRunningChapter(ref chap);
        return chap;
    }
}
