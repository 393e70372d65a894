/*
 * Names the states LocationService.status reports, Failed also covering a start refused because
 * the user's switch is off.
 */
namespace Engine;

public enum LocationServiceStatus
{
    Stopped,
    Initializing,
    Running,
    Failed,
}
