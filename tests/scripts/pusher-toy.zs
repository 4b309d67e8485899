# The pusher toy: hold the table and slide, foods drop under the finger and the plates push them.
seed 4
scene PusherZanpo
expect-scene PusherZanpo
frames 30
press ItemSpawn
drag 0.3 0.5 0.7 0.6 1.5
release ItemSpawn
wait 2
expect-count Food 31
screenshot docs/shots/pushpop/pusher-toy.png
