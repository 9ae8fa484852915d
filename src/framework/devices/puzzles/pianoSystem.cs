using Tavrin.Core;

namespace Tavrin.Devices;

/// <summary>Keys pressed by name sound and dip; a song of key names plays itself at a steady rate, line by line.</summary>
public partial class pianoSystem : Component
{
    [Serializable]
    public class keyInfo
    {
        public string keyName = "";
        public AudioClip keySound;

        /// <summary>At rest its local rotation is the identity.</summary>
        public Transform keyTransform;
        public Routine keyPressCoroutine;
    }

    /// <summary>Degrees a key turns down about its local x axis.</summary>
    public int keyRotationAmount = 30;
    public float keyRotationSpeed = 30;

    /// <summary>Key names separated by blanks or line breaks.</summary>
    public string songToPlay = "";
    public float playRate = 0.3f;

    /// <summary>Notes between two pauses of <see cref="songLineDelay"/>; 0 for none.</summary>
    public int songLineLength;
    public float songLineDelay;
    public List<keyInfo> keyInfoList = [];
    public bool showDebugPrint;
    public bool usingPiano;
    public bool useEventWhenAutoPlaySongEnds;
    public EventList eventWhenAutoPlaySongEnds = new();
    public AudioSource mainAudioSource;

    public bool mainAudioSourceLocated;
    Routine playSongCoroutine;

    public void checkPressedKey(string keyName)
    {
        if (!usingPiano)
            return;
        foreach (var key in keyInfoList)
            if (key.keyName == keyName)
            {
                playSound(key.keySound);
                rotatePressedKey(key);
            }
    }

    public void playSound(AudioClip clipSound)
    {
        if (mainAudioSource == null)
            return;
        TVR_Utils.checkAudioSourcePitch(mainAudioSource);
        mainAudioSource.PlayOneShot(clipSound);
    }

    public void rotatePressedKey(keyInfo currentKeyInfo)
    {
        if (currentKeyInfo.keyTransform == null)
            return;
        Restart(ref currentKeyInfo.keyPressCoroutine, PressKey(currentKeyInfo.keyTransform));
    }

    IEnumerator<Wait> PressKey(Transform key)
    {
        for (var target = Quat.Euler(-keyRotationAmount, 0, 0); ; target = Quat.Identity)
        {
            while (Quat.Dot(key.LocalRotation, target) <= 0.999999f)
            {
                key.LocalRotation = Quat.Slerp(key.LocalRotation, target, Time.Delta * keyRotationSpeed);
                yield return Wait.Frame;
            }
            if (target == Quat.Identity)
                yield break;
        }
    }

    public void startOrStopUsingPiano() => setUsingPianoState(!usingPiano);

    public void setUsingPianoState(bool state)
    {
        usingPiano = state;
        if (!state || mainAudioSourceLocated)
            return;
        mainAudioSource = mainAudioSource.Or(Get<AudioSource>());
        mainAudioSourceLocated = mainAudioSource != null;
    }

    public void autoPlaySong() => playSong(songToPlay);

    public void playSong(string songNotes) => Restart(ref playSongCoroutine, Song(songNotes));

    // The pauses follow the count of notes, not the lines of the text; an empty note presses nothing.
    IEnumerator<Wait> Song(string songNotes)
    {
        yield return Wait.Seconds(1);
        var notes = songNotes.Split([' ', '\n']);
        if (showDebugPrint)
            Log.Info($"Song of {notes.Length} notes");
        int played = 0;
        foreach (var note in notes)
        {
            if (showDebugPrint)
                Log.Info(note);
            checkPressedKey(note);
            played++;
            yield return Wait.Seconds(playRate);
            if (songLineLength != 0 && played % songLineLength == 0)
                yield return Wait.Seconds(songLineDelay);
        }
        eventWhenAutoPlaySongEnds.RaiseIf(useEventWhenAutoPlaySongEnds);
    }
}
