// Window runs share the display and the machine's GPU emulation; one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
