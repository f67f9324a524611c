// The window tests draw in child processes of their own (Support/WindowProcess.cs) and take turns in
// their own collection; the other tests of this project run side by side.
