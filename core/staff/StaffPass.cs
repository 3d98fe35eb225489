namespace Airlift.Core;

/// <summary>
/// Opens the staff features for a host that has it among its services. It is internal, so only the tests and the
/// playtest tool can make one: no option, variable or file of the shipped game does.
/// </summary>
internal sealed class StaffPass;
