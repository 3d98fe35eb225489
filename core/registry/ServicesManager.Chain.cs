/*
 * Walks the service list by index, starting services until one is asynchronous, then returns and
 * leaves the rest to a callback. Either the service's OnInitialized event or the timeout routine
 * resumes the walk at the next index. _serviceIndex, _awaited and _timeoutRoutine hold the paused
 * state, and StopWaiting clears the last two before each new walk. When the list is done, the
 * registry is marked initialised and the event is raised.
 */
using System.Collections;

namespace Airlift.Core;

// The start-up chain: each service begins when the one before it has answered, whatever the answer.
public sealed partial class ServicesManager
{
    private const int TIMEOUT_SECONDS = 10;

    private int _serviceIndex;
    private IServiceAsync? _awaited;
    private Routine? _timeoutRoutine;

    /// <summary>Runs the chain from its start, passing over the services that have already succeeded.</summary>
    public void InitServices() => InitServices(0);

    private void InitServices(int serviceIndex)
    {
        StopWaiting();
        for (_serviceIndex = serviceIndex; _serviceIndex < _services.Count; _serviceIndex++)
        {
            // The cast avoids integer division: the second of four services gives 0.25, not 0.
            Run.InitProgress = (float)_serviceIndex / _services.Count;
            var (type, service) = _services[_serviceIndex];
            if (_servicesStatus[type] == ServiceStatus.SUCCESS)
                continue;

            LogProgress($"Initializing Service {type}...");
            if (service is IServiceAsync asyncService)
            {
                // Subscribing comes before Init because the service may report from inside it. The
                // rest of the chain then runs nested in that call, which is why the local type is
                // used afterwards and not _serviceIndex. The status Init returns does not advance
                // the chain; only the event or the timeout does.
                StartWaiting(asyncService);
                SetStatus(type, service.Init());
                return;
            }

            Conclude(type, service.Init(), "synchronous");
        }

        // Progress and flag are set before the event, so its handlers see a finished registry. An
        // empty list comes straight here.
        Run.InitProgress = 1;
        IsInitialized = true;
        ServicesManagerEvents.InvokeOnServicesInitialized();
    }

    private void StartWaiting(IServiceAsync service)
    {
        _awaited = service;
        service.OnInitialized += ServiceInitialized;

        var type = _services[_serviceIndex].type;
        // A delay of 5 waits 5 seconds and 0 waits TIMEOUT_SECONDS. A service with no such limit,
        // and without the text below in its type name, is waited for indefinitely.
        if (service is IServiceTimeoutOverride { InitTimeoutDelay: >= 0 and var delay })
            _timeoutRoutine = StartRoutine(TimeOut(type, delay));
        else if (type.FullName!.Contains("GDPRManager"))
            _timeoutRoutine = StartRoutine(TimeOut(type, 0));
    }

    private void StopWaiting()
    {
        // Once unhooked, a service that answers after its timeout is not heard, so its FAILURE
        // stands and the chain does not advance twice.
        _awaited?.OnInitialized -= ServiceInitialized;
        _awaited = null;
        StopRoutine(_timeoutRoutine);
        _timeoutRoutine = null;
    }

    private void ServiceInitialized(IServiceAsync service, ServiceStatus status)
    {
        Conclude(_services[_serviceIndex].type, status, "supposed to be initialised");
        InitServices(_serviceIndex + 1);
    }

    private IEnumerator TimeOut(Type type, int delay)
    {
        yield return Wait.Seconds(delay == 0 ? TIMEOUT_SECONDS : delay);

        // Cleared first so that StopWaiting, reached through InitServices, does not stop the
        // routine that is running this very code.
        _timeoutRoutine = null;
        LogError($"Timeout error: Failed to Init async service of type {type}.");
        SetStatus(type, ServiceStatus.FAILURE);
        InitServices(_serviceIndex + 1);
    }

    private void Conclude(Type type, ServiceStatus status, string expectation)
    {
        SetStatus(type, status);
        if (status == ServiceStatus.SUCCESS)
            LogProgress($"Service {type} Init with success.");
        else if (status == ServiceStatus.FAILURE)
            LogError($"Service error: Failed to Init service of type {type}.");
        else
            LogError($"Service error: Service of type {type} is {expectation}, it should not return {status}.");
    }
}
