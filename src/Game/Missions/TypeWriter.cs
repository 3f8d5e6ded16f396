using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Missions;

/// <summary>
/// Types any number of labels letter by letter, each advanced once per frame on game time, so typing
/// stands still while the game is paused. The last typewriter created is the one the static calls use.
/// </summary>
public sealed class TypeWriter : Behaviour
{
    public static TypeWriter? instance;

    public List<TypeWriterSingle> typeWriterSingleList = new();

    protected override void OnLoad()
    {
        instance = this;
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    public override void HashState(ref StateHasher hasher)
    {
        for (var i = 0; i < typeWriterSingleList.Count; i++)
        {
            hasher.Add(typeWriterSingleList[i].characterIndex);
            hasher.Add(typeWriterSingleList[i].timer);
        }
    }

    /// <summary>Types <paramref name="textToWrite"/> into the label through the registered typewriter; null when there is none.</summary>
    public static TypeWriterSingle? AddWriter_Static(Text uiText, string textToWrite, float timePerCharacter, bool invisibleCharacters,
        bool removeWriterBeforeAdd, Action? onComplete)
    {
        var writer = instance;
        if (writer == null || !writer.IsAlive)
        {
            if (Exists(uiText))
            {
                uiText.Log.Warning("No typewriter in the scene: '{0}' shows its text at once.", uiText.Name);
                uiText.Value = textToWrite ?? "";
            }
            onComplete?.Invoke();
            return null;
        }
        if (removeWriterBeforeAdd) writer.RemoveWriter(uiText);
        return writer.AddWriter(uiText, textToWrite, timePerCharacter, invisibleCharacters, onComplete);
    }

    public TypeWriterSingle AddWriter(Text uiText, string textToWrite, float timePerCharacter, bool invisibleCharacters, Action? onComplete)
    {
        var single = new TypeWriterSingle(uiText, textToWrite ?? "", timePerCharacter, invisibleCharacters, onComplete);
        if (single.textToWrite.Length == 0)
        {
            // Nothing to type: the label is cleared and the typing is over before it began.
            if (Exists(uiText)) uiText.Value = "";
            onComplete?.Invoke();
            return single;
        }
        typeWriterSingleList.Add(single);
        return single;
    }

    public static void RemoveWriter_Static(Text uiText) => instance?.RemoveWriter(uiText);

    public void RemoveWriter(Text uiText)
    {
        var list = typeWriterSingleList;
        var write = 0;
        for (var read = 0; read < list.Count; read++)
        {
            if (!ReferenceEquals(list[read].GetUIText(), uiText)) list[write++] = list[read];
        }
        if (write < list.Count) list.RemoveRange(write, list.Count - write);
    }

    protected override void OnFrame()
    {
        var list = typeWriterSingleList;
        var delta = Time.Delta;
        var i = 0;
        while (i < list.Count)
        {
            var single = list[i];
            if (!single.Update(delta))
            {
                i++;
                continue;
            }
            // The completion callback may have changed the list; take the finished writer out wherever it now is.
            var at = i < list.Count && ReferenceEquals(list[i], single) ? i : list.IndexOf(single);
            if (at < 0) continue;
            list.RemoveAt(at);
            i = at;
        }
    }

    /// <summary>One label being typed.</summary>
    public sealed class TypeWriterSingle
    {
        private const string HiddenOpen = "<color=#00000000>";
        private const string HiddenClose = "</color>";

        public Text uiText;
        public string textToWrite;
        public int characterIndex;
        public float timePerCharacter;
        public float timer;
        public bool invisibleCharacters;
        public Action? onComplete;

        public TypeWriterSingle(Text uiText, string textToWrite, float timePerCharacter, bool invisibleCharacters, Action? onComplete)
        {
            this.uiText = uiText;
            this.textToWrite = textToWrite;
            this.timePerCharacter = timePerCharacter;
            this.invisibleCharacters = invisibleCharacters;
            this.onComplete = onComplete;
        }

        /// <summary>Advances by one frame of game time; true once the whole text is shown.</summary>
        public bool Update(float frameTime)
        {
            timer -= frameTime;
            if (timer > 0f) return false;
            while (true)
            {
                timer += timePerCharacter;
                characterIndex++;
                if (characterIndex >= textToWrite.Length)
                {
                    characterIndex = textToWrite.Length;
                    Show();
                    onComplete?.Invoke();
                    return true;
                }
                if (timer > 0f)
                {
                    Show();
                    return false;
                }
            }
        }

        public Text GetUIText() => uiText;

        public bool IsActive() => characterIndex < textToWrite.Length;

        public void WriteAllAndDestroy()
        {
            characterIndex = textToWrite.Length;
            Show();
            onComplete?.Invoke();
            RemoveWriter_Static(uiText);
        }

        private void Show()
        {
            if (!Objects.Exists(uiText)) return;
            if (!invisibleCharacters)
            {
                // The label reads as the typed prefix without a new string per letter.
                uiText.Reveal(textToWrite, characterIndex);
                return;
            }
            uiText.Value = string.Concat(textToWrite.AsSpan(0, characterIndex), HiddenOpen, textToWrite.AsSpan(characterIndex), HiddenClose);
        }
    }
}
