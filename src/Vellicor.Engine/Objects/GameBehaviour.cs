/*
 * Gives game components their lifecycle callbacks, routines and timed calls. The constructor looks
 * up which callbacks the concrete class uses; the engine then drives the component through
 * EngineAwake, EngineEnable, EngineDisable and EngineDestroy. Those reach the protected virtuals
 * through the Call wrappers, which log an exception instead of letting it out. The started and
 * startQueued flags decide whether enabling also queues Start. Routine and timed-call methods hold
 * no state here: they pass this component as the owner to Routines and TimedCalls, which lets
 * EngineDestroy clear both by owner.
 */
using System.Collections;

namespace Vellicor.Engine;

/// <summary>The base of every game component. Only the calls a class overrides are scheduled.</summary>
public abstract class GameBehaviour : Behaviour
{
    /// <summary>
    /// Filled once per instance in the constructor and keyed by type, so instances of one class ask
    /// the table for the same entry.
    /// </summary>
    internal BehaviourCalls calls;
    /// <summary>
    /// Read with startQueued in EngineEnable: if either is set, enabling the component does not
    /// queue Start.
    /// </summary>
    internal bool started;
    internal bool startQueued;
    internal PhaseSlots phaseSlots;

    protected GameBehaviour()
    {
        // GetType() gives the concrete class even inside this base constructor, so the lookup sees
        // the overrides of the derived type.
        calls = BehaviourCallTable.For(GetType());
    }

    /// <summary>
    /// The bodies are empty, so an override directly on this class loses nothing by not calling
    /// base.
    /// </summary>
    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationFocus(bool focused) { }
    protected virtual void OnApplicationQuit() { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerStay(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }
    protected virtual void OnCollisionEnter(Collision collision) { }
    protected virtual void OnCollisionStay(Collision collision) { }
    protected virtual void OnCollisionExit(Collision collision) { }
    protected virtual void OnGUI() { }

    // Dispatch used by the engine; each call is isolated so one failing component never stops the others.
    internal void CallAwake() { try { Awake(); } catch (Exception e) { Debug.LogException(e, this); } }
    /// <summary>
    /// A throwing callback ends at the throw, but the wrapper returns normally. EngineEnable
    /// therefore completes even when OnEnable failed, and the component stays registered.
    /// </summary>
    internal void CallOnEnable() { try { OnEnable(); } catch (Exception e) { Debug.LogException(e, this); } }
    internal void CallStart() { try { Start(); } catch (Exception e) { Debug.LogException(e, this); } }
    internal void CallUpdate() { try { Update(); } catch (Exception e) { Debug.LogException(e, this); } }
    internal void CallFixedUpdate() { try { FixedUpdate(); } catch (Exception e) { Debug.LogException(e, this); } }
    internal void CallLateUpdate() { try { LateUpdate(); } catch (Exception e) { Debug.LogException(e, this); } }
    internal void CallOnDisable() { try { OnDisable(); } catch (Exception e) { Debug.LogException(e, this); } }
    internal void CallOnDestroy() { try { OnDestroy(); } catch (Exception e) { Debug.LogException(e, this); } }
    internal void CallOnGUI() { try { OnGUI(); } catch (Exception e) { Debug.LogException(e, this); } }
    internal void CallOnApplicationPause(bool paused) { try { OnApplicationPause(paused); } catch (Exception e) { Debug.LogException(e, this); } }
    internal void CallOnApplicationFocus(bool focused) { try { OnApplicationFocus(focused); } catch (Exception e) { Debug.LogException(e, this); } }
    internal void CallOnApplicationQuit() { try { OnApplicationQuit(); } catch (Exception e) { Debug.LogException(e, this); } }
    internal void CallOnTriggerEnter(Collider other) { try { OnTriggerEnter(other); } catch (Exception e) { Debug.LogException(e, this); } }
    internal void CallOnTriggerStay(Collider other) { try { OnTriggerStay(other); } catch (Exception e) { Debug.LogException(e, this); } }
    internal void CallOnTriggerExit(Collider other) { try { OnTriggerExit(other); } catch (Exception e) { Debug.LogException(e, this); } }
    internal void CallOnCollisionEnter(Collision c) { try { OnCollisionEnter(c); } catch (Exception e) { Debug.LogException(e, this); } }
    internal void CallOnCollisionStay(Collision c) { try { OnCollisionStay(c); } catch (Exception e) { Debug.LogException(e, this); } }
    internal void CallOnCollisionExit(Collision c) { try { OnCollisionExit(c); } catch (Exception e) { Debug.LogException(e, this); } }

    internal override void EngineAwake() => CallAwake();

    internal override void EngineEnable()
    {
        // Registration comes before the callback, so if OnEnable leads to EngineDisable,
        // Unregister follows Register. In the other order the component would end up registered
        // while disabled.
        Scheduler.Register(this);
        if (!started && !startQueued) Scheduler.QueueStart(this);
        CallOnEnable();
    }

    internal override void EngineDisable()
    {
        // Unregistered first, so OnDisable runs when the component has already left the scheduler.
        // Routines and timed calls are not touched here; EngineDestroy ends them.
        Scheduler.Unregister(this);
        CallOnDisable();
    }

    internal override void EngineDestroy()
    {
        // Pending work is dropped whether or not the component ever awoke, and before OnDestroy
        // runs.
        Routines.StopAll(this);
        TimedCalls.CancelAll(this);
        // A component that never awoke gets no OnDestroy, so overrides can count on Awake having
        // been called.
        if (awoken) CallOnDestroy();
    }

    // Routines

    /// <summary>Runs the routine's first step at once; later steps run on the main loop.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Routines.Start(this, routine, null);

    public Coroutine StartCoroutine(string methodName, object? value = null)
    {
        // The method is invoked by name to obtain its enumerator. If none comes back, the caller
        // gets a finished handle instead of null; otherwise the name travels with the routine,
        // since StopCoroutine(string) has only a name to go by.
        var routine = Messages.InvokeRoutine(this, methodName, value);
        return routine is null ? Coroutine.Finished() : Routines.Start(this, routine, methodName);
    }

    public void StopCoroutine(Coroutine? routine) => Routines.Stop(this, routine);
    public void StopCoroutine(IEnumerator? routine) => Routines.Stop(this, routine);
    public void StopCoroutine(string methodName) => Routines.Stop(this, methodName);
    public void StopAllCoroutines() => Routines.StopAll(this);

    // Timed calls

    public void Invoke(string methodName, float time) => TimedCalls.Add(this, methodName, time, -1f);
    /// <summary>
    /// Shares TimedCalls.Add with Invoke, which passes -1 as the rate to ask for a single call.
    /// </summary>
    public void InvokeRepeating(string methodName, float time, float repeatRate) =>
        TimedCalls.Add(this, methodName, time, repeatRate);
    public void CancelInvoke() => TimedCalls.CancelAll(this);
    public void CancelInvoke(string methodName) => TimedCalls.Cancel(this, methodName);
    /// <summary>
    /// A null name asks about this component's timed calls whatever their method.
    /// </summary>
    public bool IsInvoking() => TimedCalls.IsInvoking(this, null);
    public bool IsInvoking(string methodName) => TimedCalls.IsInvoking(this, methodName);

    public static void Print(object? message) => Debug.Log(message);
}
