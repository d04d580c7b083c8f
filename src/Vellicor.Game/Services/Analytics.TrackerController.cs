using System.Collections;

namespace Vellicor.Services;

public static partial class Analytics
{
    /// <summary>
    /// The one tracker of the run, placed in the boot scene and kept across scenes. It names the player to the
    /// analytics service, checks the services' dependencies and, once they are there, runs the ready actions and
    /// starts the remote configuration. Until then events and user properties are dropped, not queued.
    /// </summary>
    public sealed class TrackerController : GameBehaviour
    {
        static TrackerController? instance;

        public bool serviceReady;
        public string noneMarker = NONE;
        PropertyCollector? collected;

        static TrackerController()
        {
            EngineWorld.AfterReset += static () => instance = null;
        }

        /// <summary>The tracker, looked up among the loaded objects when none has made itself known.</summary>
        public static TrackerController? Instance
        {
            get
            {
                if (!IsAlive(instance)) instance = FindObjectOfType<TrackerController>();
                return IsAlive(instance) ? instance : null;
            }
        }

        protected override void Awake()
        {
            if (IsAlive(instance) && !ReferenceEquals(instance, this))
            {
                Destroy(gameObject);
                return;
            }
            instance = this;
            collected = new PropertyCollector(noneMarker);
            PlatformServices.analytics.SetUserId(GameData.deviceUniqueID);
            ObjectUtility.KeepAcrossScenes(gameObject);
        }

        protected override void OnDestroy()
        {
            if (ReferenceEquals(instance, this)) instance = null;
        }

        protected override void Start()
        {
            if (ReferenceEquals(instance, this)) StartCoroutine(CheckDependencies());
        }

        IEnumerator CheckDependencies()
        {
            var check = PlatformServices.dependencies.CheckAndFixAsync();
            yield return check;
            var status = check.IsCompletedSuccessfully ? check.Result : new DependencyStatus(check.Exception?.GetBaseException().Message ?? "canceled");
            if (!status.isAvailable)
            {
                Debug.LogError($"Could not resolve all analytics dependencies: {status}");
                Debug.Log("RemoteConfig initialization failed: the services' dependencies are not available.");
                yield break;
            }
            serviceReady = true;
            AnalyticsTracker.RunReadyActions();
            RemoteConfigControl.Instance.Initialize();
        }

        /// <summary>Sends the record as an event: its first value names it, the rest are its parameters.</summary>
        public void LogEvent<TRecord>(in TRecord record) where TRecord : struct, IEventRecord
        {
            if (!serviceReady || collected == null) return;
            collected.Clear();
            record.Collect(collected);
            if (collected.values.Count == 0) return;
            var parameters = new AnalyticsParameter[collected.values.Count - 1];
            for (var i = 1; i < collected.values.Count; i++)
                parameters[i - 1] = new AnalyticsParameter(collected.names[i], collected.values[i]);
            PlatformServices.analytics.LogEvent(collected.values[0], parameters);
        }

        public void SetUserProperties(in Feature_USER_PROPERTY property)
        {
            if (!serviceReady) return;
            PlatformServices.analytics.SetUserProperty(property.name.ToString(), property.value ?? "");
        }

        /// <summary>A parameterless event, sent whether or not the services are ready.</summary>
        public void LogEventML(string name) => PlatformServices.analytics.LogEvent(name);
    }
}
