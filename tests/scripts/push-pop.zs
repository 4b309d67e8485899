# Push pop: choose a pop sound, start, slide over the board, play out the clock and take the coins.
seed 3
ads ready
set-save Coin 100
scene PushZanpo
expect-scene PushZanpo
expect-active startUI true
click Sound2
expect-save PopSoundNum 1
expect-active soundTrueList1 true
expect-active soundTrueList0 false
click PopPlayStart
expect-active gameUI true
expect-text timeText "0:45"
drag 0.3 0.3 0.7 0.3 0.5
drag 0.3 0.45 0.7 0.45 0.5
drag 0.3 0.6 0.7 0.6 0.5
screenshot docs/shots/pushpop/push-pop-play.png
wait 44
expect-active clearUI true
expect-text timeText "0:00"
expect-active popObj false
wait 5.5
expect-active resultUI true
expect-active danceZanpo true
screenshot docs/shots/pushpop/push-pop-result.png
click Retry
frames 2
expect-scene PushZanpo
expect-active startUI true
