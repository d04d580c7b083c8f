namespace Vellicor.Vehicle;

public partial class MotorbikeController
{
    /// <summary>One sound of the motorbike: its identifier in the sound table and the player that plays it now.</summary>
    [Serializable]
    public class Audio
    {
        public string ID = "";

        /// <summary>The player of the last start; none before the first and after a stop.</summary>
        [NonSerialized] public AudioObject? obj;

        /// <summary>The table's item, looked up once; a copied motorbike looks it up again.</summary>
        [NonSerialized] public AudioController.Item? _baseItem;

        public Audio() { }

        public Audio(string id) => ID = id;

        /// <summary>Starts the sound under the parent at the volume, with pitch factor 0.</summary>
        public void Play(Transform? parent, float volume)
        {
            var manager = AudioController.instance;
            if (manager == null) return;
            _baseItem ??= manager!.IDToBaseItem(ID);
            // An identifier the table lacks is reported by name and answered by a silent player.
            obj = _baseItem is null ? manager!.Play(ID, parent, volume, 0f) : manager!.Play(_baseItem, parent, volume, 0f);
        }

        public void Stop()
        {
            if (obj == null) return;
            obj!.Stop();
            obj = null;
        }

        /// <summary>The volume factor of the playing sound; nothing while none plays.</summary>
        public void SetVolume(float volume)
        {
            if (obj != null) obj!.volume = volume;
        }

        /// <summary>The pitch factor of the playing sound; nothing while none plays.</summary>
        public void SetPitch(float pitch)
        {
            if (obj != null) obj!.pitch = pitch;
        }
    }
}
